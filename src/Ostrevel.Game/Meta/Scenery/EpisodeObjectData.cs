namespace Ostrevel.Game;

/// <summary>The side to which an object's animation is anchored.</summary>
public enum Pivot
{
    CENTER,
    LEFT,
    RIGHT,
    TOP,
    BOTTOM,
}

/// <summary>The data row of one buildable object.</summary>
public sealed class EpisodeObjectData
{
    public int episode;
    public int index;

    /// <summary>In soft coins. Only event episodes use it; the others follow the price rule.</summary>
    public int price;

    /// <summary>The build button's icon, from 1.</summary>
    public int icontype;

    /// <summary>0 no animation and no camera move, 1 a hop or large punch, 2 a small punch.</summary>
    public int effecttype;

    /// <summary>Part of the build effect's name; "clean" is the clean-up.</summary>
    public string effectsize = "";
    public int sortingorder;
    public int buildorder;
    public Pivot pivot;
    public string ko = "", en = "", ja = "", de = "";

    /// <summary>The objects that must be built before this one is offered. Entries below 1 mean none.</summary>
    public List<int> listPrecedBuildIndex = [];

    /// <summary>The objects that take this one's variant while they are unbuilt. Entries of 0 mean none.</summary>
    public List<int> listBundleProbIndex = [];

    public int Index => index;

    public int Price => price;

    public int Icontype => icontype;

    public int Effecttype => effecttype;

    public string Effectsize => effectsize;

    public int Sortingorder => sortingorder;

    public int Buildorder => buildorder;

    public Pivot PIVOT => pivot;

    public string Ko => ko;

    public string En => en;

    public string Ja => ja;
}
