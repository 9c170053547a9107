/*
 * Checks the build-up scenery from three sides: icons that tell furniture apart, badges that keep
 * their distance, and a path to the ending after which each target can still be pressed. The
 * overlap test builds nothing; it walks the scenery's own data through the sets of built objects
 * that its offers lead to. The ending test plays one such path in the lobby and then probes the
 * screen point by point. Each test opens a lobby of its own, so no build state passes between
 * them.
 */
using static Ostrevel.Tests.BuildUpFixture;

namespace Ostrevel.Tests;

/// <summary>What every shipped episode must allow, in whatever order it is built.</summary>
public class EpisodeTests
{
    /// <summary>The screen room of a badge with its name and price.</summary>
    private static readonly Vector2 ButtonRoom = new(170, 150);

    public static TheoryData<int> Episodes => [1, 2, 3, Event];

    /// <summary>A badge says what it builds: a seat, a counter and shelves look like none of the others, nor like an armchair.</summary>
    [Fact]
    public void Furniture_of_different_kinds_has_icons_of_its_own()
    {
        string[] kinds = ["Window seat", "Counter", "Bakery shelves"];
        using var app = LobbyOf(1, BuildUpManager.CleanUp);
        var scenery = BuildUp.episodePrefab!;
        var icons = Enumerable.Range(0, scenery.GetDataCount()).Select(scenery.GetDataByListIndex).ToDictionary(data => data.table.En, data => data.table.Icontype);
        // The one added matches Icontype, which counts from one where IndexOf counts from zero.
        var armchair = BuildButtonEvent.SpriteBuildIcon.IndexOf("BuildUp/Icons/Armchair") + 1;

        Assert.Equal(kinds.Length + 1, kinds.Select(kind => icons[kind]).Append(armchair).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Episodes))]
    public void Buttons_that_are_offered_together_do_not_overlap(int episode)
    {
        using var app = LobbyOf(episode, BuildUpManager.CleanUp);
        var scenery = BuildUp.episodePrefab!;
        var places = BuildUp.LobbyCanvas.Node.GetAllInChildren<BuildButtonEvent>(includeInactive: true).ToDictionary(button => button.objectIndex, button => button.Node.Position);
        HashSet<string> seen = [];
        HashSet<(int First, int Second)> pairs = [];

        Explore([BuildUpManager.CleanUp]);

        Assert.NotEmpty(pairs);
        // Two badges of 170 by 150 overlap when their centres are nearer than that on both axes.
        // The rectangle is twice the room less one, 339 by 299, so badges that just touch, 170
        // apart, still pass.
        Assert.DoesNotContain(pairs, pair => Rect.Around(places[pair.First], 2 * ButtonRoom - Vector2.One).Contains(places[pair.Second]));

        void Explore(SortedSet<int> built)
        {
            // The set is sorted, so 3 after 5 and 5 after 3 give the same key, "3 5". A set met
            // before yields no offers, which ends the recursion and keeps the walk from repeating
            // whole branches.
            List<int> offers = seen.Add(string.Join(' ', built)) ? [.. scenery.ChooseOffers(built.Contains)] : [];
            foreach (var next in offers)
            {
                pairs.UnionWith(offers.Where(other => other > next).Select(other => (next, other)));
                // A new set is passed down, so the siblings in this loop still start from the
                // unchanged one. Bundled objects count as built together with the object that
                // brings them.
                Explore([.. built, next, .. scenery.GetData(next)!.table.listBundleProbIndex]);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Episodes))]
    public void It_is_built_to_its_ending_and_then_each_object_can_be_pressed(int episode)
    {
        using var app = LobbyOf(episode, BuildUpManager.CleanUp);
        var lastDialog = 0;
        // Offers is read anew on each turn, as a build changes it. The last offer is taken here,
        // while StoryTests takes the first, so the two play different orders.
        while (Offers is [.., var next])
        {
            app.Build(next, variant: next % 3 + 1);
            if (app.Popups.CurrentPopup is PopupDialog)
                lastDialog = app.SkipDialog();
        }

        Assert.Equal((StoryPoint.Completion, episode == 3), (lastDialog, app.Player.AllClearedEpisode));
        app.Tap("POPUP_REWARD_CLAIM");
        while (!app.CanReach(BuildUp.ButtonPlayGame))
        {
            app.Tap("Close");
            app.Run(1);
        }

        // Points covered by the interface are left out; the rest are mapped into the world, and
        // the objects found there form the set. A target that shows only between the grid points
        // would be reported as not pressable.
        var pressable = ScreenGrid().Where(point => Input.HitTest(point) is null).Select(point => Collider.At(Camera.Main.ScreenToWorld(point))?.Node).ToHashSet();
        Assert.Empty(BuildUp.episodePrefab!.listDatas.Where(data => data.target is not null && !pressable.Contains(data.target)).Select(data => data.GetName()));
    }

    private static IEnumerable<Vector2> ScreenGrid()
    {
        // Gives the centres of cells of 40, measured from the middle of the screen: the first x is
        // 20 less half the width.
        const int Pitch = 40;
        return from x in Enumerable.Range(0, Screen.Width / Pitch)
               from y in Enumerable.Range(0, Screen.Height / Pitch)
               select new Vector2(x + 0.5f, y + 0.5f) * Pitch - Screen.Size / 2;
    }
}
