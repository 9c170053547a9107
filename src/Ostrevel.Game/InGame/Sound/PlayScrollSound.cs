namespace Ostrevel.Game;

/// <summary>Ticks while the vertical list on its node scrolls: the faster the list, the faster the ticks.</summary>
public sealed class PlayScrollSound : Component
{
    /// <summary>How far the list moves between two ticks.</summary>
    public int speed = 100;

    private ScrollView scrollRect = null!;
    private RoutineHandle? curCoroutine;

    protected override void OnStart()
    {
        scrollRect = Node.Require<ScrollView>();
        scrollRect.DragBegan += OnBeginDrag;
    }

    private void OnBeginDrag()
    {
        curCoroutine?.Stop();
        curCoroutine = StartRoutine(Tick());
    }

    private Routine Tick()
    {
        while (true)
        {
            var velocity = Math.Abs(scrollRect.Velocity);
            if (velocity < 1)
            {
                yield return Wait.Frame;
                continue;
            }

            SoundSFX.Play(SFXIndex.Scroll);
            yield return Wait.Seconds(speed / velocity);
        }
    }
}
