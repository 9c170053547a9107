namespace Ostrevel.Game;

/// <summary>The goal of a level. The values are stored in level records.</summary>
public enum GoalTarget
{
    NotAssign = -1,
    Score = 0,
    BringDown = 1,
    Quorvale = 2,
    RescueVS = 3,
    RescueMouse = 4,
    RescueGingerMan = 5,
    BonusRoulette = 6,
    BonusScore = 7,
    Jelly = 8,
    Digging = 9,
    CollectCracker = 10,
    Max = 11,
}
