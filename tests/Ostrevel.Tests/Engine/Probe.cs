/*
 * Adds a word to the given list for each hook the engine calls, with the name put directly before
 * it ("a." gives "a.update"), so that tests can compare the order of calls.
 */
namespace Ostrevel.Tests;

/// <summary>Writes each of its hooks into a journal.</summary>
internal sealed class Probe(List<string> journal, string name = "") : Component
{
    public Action? WhenUpdated { get; init; }

    protected override void OnCreate() => Note("create");

    protected override void OnStart() => Note("start");

    protected override void OnEnable() => Note("enable");

    protected override void OnDisable() => Note("disable");

    protected override void OnSpawn() => Note("spawn");

    protected override void OnDespawn() => Note("despawn");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnRoutineFailed() => Note("routine failed");

    protected override void OnUpdate()
    {
        // Noted before the callback, so the note stays even when the callback throws.
        Note("update");
        WhenUpdated?.Invoke();
    }

    private void Note(string hook) => journal.Add(name + hook);
}
