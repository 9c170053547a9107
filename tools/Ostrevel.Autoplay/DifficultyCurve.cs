namespace Ostrevel.Autoplay;

/// <summary>How often the autoplayer should win each level: a steady slope, with a peak in every ten levels and a breather after it.</summary>
public static class DifficultyCurve
{
    private const int LastLesson = 10, FirstHardLevel = 20, HardLevelInterval = 10, EndOfSlope = 128;
    private const double LessonRate = 0.98, TopOfSlope = 0.92, FootOfSlope = 0.45, HardRate = 0.225, Breather = 0.2, EasiestBreather = 0.95;

    public static bool IsHard(int level) => level >= FirstHardLevel && level % HardLevelInterval == 0;

    public static double TargetWinRate(int level) => level switch
    {
        <= LastLesson => LessonRate,
        _ when IsHard(level) => HardRate,
        _ when IsHard(level - 1) => Math.Min(Slope(level) + Breather, EasiestBreather),
        _ => Slope(level),
    };

    private static double Slope(int level) => double.Lerp(TopOfSlope, FootOfSlope, Math.Min(1, (double)(level - LastLesson) / (EndOfSlope - LastLesson)));
}
