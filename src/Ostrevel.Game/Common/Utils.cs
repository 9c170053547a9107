namespace Ostrevel.Game;

/// <summary>Small functions that the whole game shares.</summary>
public static partial class Utils
{
    /// <summary>A point of a quadratic curve; <paramref name="t"/> is held within 0 to 1.</summary>
    public static Vector2 Bezier(float t, Vector2 startPos, Vector2 pointPos, Vector2 targetPos)
    {
        t = Math.Clamp(t, 0, 1);
        return Vector2.Lerp(Vector2.Lerp(startPos, pointPos, t), Vector2.Lerp(pointPos, targetPos, t), t);
    }

    /// <summary>The place on a canvas that covers a point of the main camera's world.</summary>
    public static Vector2 WorldToUISpace(Camera parentCanvas, Vector2 worldPos) => parentCanvas.ScreenToWorld(Camera.Main.WorldToScreen(worldPos));

    /// <summary>Ends once a condition has held without a break for more than <paramref name="delay"/> seconds of unscaled time.</summary>
    public static Routine WaitFor(Func<bool> condition, float delay)
    {
        for (var held = 0f; held <= delay;)
        {
            held = SettleWait.HeldAfterFrame(condition(), held);
            yield return Wait.Frame;
        }
    }

    /// <summary>Keeps the top of a flying object turned the way it flies.</summary>
    public static Routine LookAtTarget(Node objThrowItem, float throwFlyingTime)
    {
        var last = objThrowItem.Position;
        for (var elapsed = 0f; elapsed < throwFlyingTime && objThrowItem.Exists(); elapsed += Time.Delta)
        {
            if (!objThrowItem.Position.IsAt(last))
                objThrowItem.Rotation = (objThrowItem.Position - last).Angle() - 90;
            last = objThrowItem.Position;
            yield return Wait.Frame;
        }
    }

    public static string GetResourcesStringFile(string fileName) => Resources.Text(fileName) ?? "";

    public static Dictionary<string, object>? JsonToDict(string strInputJson) =>
        System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, object>>(strInputJson);

    public static void EnableAllSpriteRenderer(Node? obj) =>
        obj.OrNull()?.GetAllInChildren<SpriteRenderer>(includeInactive: true).ForEach(renderer => renderer.Enabled = true);

    public static void DisableAllSpriteRenderer(Node? obj) => obj.OrNull()?.GetAllInChildren<SpriteRenderer>().ForEach(renderer => renderer.Enabled = false);

    /// <summary>Has another camera show an object and all below it; null gives it back to its parent's.</summary>
    public static void SetLayers(Node? obj, Camera? layer) => obj?.Camera = layer;

    public static void SetPositionX(this Node node, float x) => node.Position = node.Position with { X = x };

    public static void SetCustomKeyForCrashReport(string key, object? value) => CrashReport.Current.Keys[key] = value?.ToString() ?? "";

    public static void CrashReportLog(string str) => CrashReport.Current.Add(str);

    public static void Shuffle<T>(IList<T>? list)
    {
        for (var last = list?.Count - 1 ?? 0; last > 0; last--)
        {
            var other = Rng.Rules.Range(0, last + 1);
            (list![other], list[last]) = (list[last], list[other]);
        }
    }
}
