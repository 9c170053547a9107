namespace Ostrevel.Game;

/// <summary>One episode, normal or event: its client, its package and its texts in eight languages.</summary>
public sealed class PacketDataSpecEpisode : PacketDataBase
{
    private static readonly Color DefaultCharColor = new(0, 0.043f, 0.141f);

    public int episode;
    public string title = "", city = "", description = "";
    public string client_name = "", client_1 = "", client_2 = "";
    public int sound_id;

    /// <summary>The number in the name of the episode's package.</summary>
    public int episode_bundle_id;
    public string title_ko = "", title_ja = "", title_de = "", title_es = "", title_it = "", title_pt = "", title_fr = "";
    public string city_ko = "", city_ja = "", city_de = "", city_es = "", city_it = "", city_pt = "", city_fr = "";
    public string desc_ko = "", desc_ja = "", desc_de = "", desc_es = "", desc_it = "", desc_pt = "", desc_fr = "";

    /// <summary>The HTML colour of the client's name.</summary>
    public string char_color = "";

    public string GetLocalizedTitle() => StoryText.Pick(title, title_ko, title_ja, title_de, title_es, title_it, title_pt, title_fr);

    public string GetLocalizedCity() => StoryText.Pick(city, city_ko, city_ja, city_de, city_es, city_it, city_pt, city_fr);

    public string GetLocalizedDesc() =>
        StoryText.Fill(StoryText.Pick(description, desc_ko, desc_ja, desc_de, desc_es, desc_it, desc_pt, desc_fr), this);

    public Color GetCharColor() => Color.TryParse(char_color, out var color) ? color : DefaultCharColor;
}
