/*
 * Loads the package of each episode in the server's table and checks that its scenery, pictures
 * and outlines are there, and that an object's image can be switched.
 */
namespace Ostrevel.Tests;

public sealed class SceneryTests
{
    [Fact]
    public void Every_episode_has_a_package_with_a_whole_scenery_and_its_pictures()
    {
        using var game = new WorldDriver();
        PlayerDataManager.Instance.Load();
        Assert.NotEmpty(ServerDataTable.Instance.m_dicTableEpisode);

        foreach (var (number, episode) in ServerDataTable.Instance.m_dicTableEpisode)
        {
            var name = "ep-" + BuildUpManager.GetEpisodeFormatStringName(episode.episode_bundle_id);
            var scenery = EpisodePrefab.Instantiate(StreamingAssets.Load(name)!, name)!;
            Assert.NotNull(scenery.bluePrintImage);
            Assert.NotNull(Resources.Bytes($"images/ep_{BuildUpManager.GetEpisodeFormatStringName(number)}_title.png"));
            // Checked both ways: episodes up to MAX_LOCAL_EPISODE must have the client sprite, and
            // later ones must lack it.
            Assert.Equal(number <= ServerDataTable.MAX_LOCAL_EPISODE, Resources.FindSprite($"Episodes/{number}/client") is not null);
            Assert.All(scenery.listDatas.Where(data => data.index > 0), data =>
            {
                Assert.All(data.icons, Assert.NotNull);
                Assert.All(data.images, image => Assert.NotNull(image?.Outline));
                // Switching to 2 first makes the next call prove itself: 0 must bring back
                // images[1], which might otherwise have been showing already.
                data.ChangeImage(2);
                data.ChangeImage(0);
                Assert.Same(data.images[1], data.target!.Require<SpriteRenderer>().Sprite);
            });
        }
    }
}
