namespace Ostrevel.Bake.Sound;

/// <summary>A sound of speech: the three resonances of a man's mouth, how much voice and hiss it has, and its share of a syllable.</summary>
public sealed record Phoneme(double F1, double F2, double F3, double Voice = 1, double Share = 1, double Hiss = 0, double HissHertz = 2000)
{
    public static readonly IReadOnlyDictionary<char, Phoneme> Letters = new Dictionary<char, Phoneme>
    {
        ['a'] = new(730, 1150, 2500),
        ['e'] = new(540, 1800, 2500),
        ['i'] = new(300, 2200, 2950),
        ['o'] = new(480, 840, 2450),
        ['u'] = new(320, 800, 2300),
        ['w'] = new(290, 620, 2200, Voice: 0.6, Share: 0.55),
        ['y'] = new(270, 2150, 3000, Voice: 0.7, Share: 0.6),
        ['r'] = new(330, 1050, 1450, Voice: 0.7, Share: 0.55),
        ['l'] = new(340, 1100, 2800, Voice: 0.55, Share: 0.5),
        ['d'] = new(220, 1700, 2600, Voice: 0.15, Share: 0.35),
        ['k'] = new(350, 1900, 2400, Voice: 0, Share: 0.25, Hiss: 0.8, HissHertz: 2100),
        ['p'] = new(300, 900, 2200, Voice: 0, Share: 0.2, Hiss: 0.6, HissHertz: 900),
        ['s'] = new(320, 1500, 2600, Voice: 0, Share: 0.8, Hiss: 0.35, HissHertz: 6500),

        // The closed mouth before the burst of a k or a p.
        ['\''] = new(250, 1200, 2300, Voice: 0, Share: 0.45),
    };

    /// <summary>The phoneme that sounds when <paramref name="progress"/> of the syllable has been sung.</summary>
    public static Phoneme At(string syllable, double progress)
    {
        var left = progress * syllable.Sum(letter => Letters[letter].Share);
        foreach (var letter in syllable)
        {
            left -= Letters[letter].Share;
            if (left < 0)
                return Letters[letter];
        }

        return Letters[syllable[^1]];
    }

    /// <summary>The mouth on its way to another sound. The voice stops and starts faster than the tongue moves.</summary>
    public Phoneme Towards(Phoneme target, double tongue, double breath) => target with
    {
        F1 = double.Lerp(F1, target.F1, tongue),
        F2 = double.Lerp(F2, target.F2, tongue),
        F3 = double.Lerp(F3, target.F3, tongue),
        Voice = double.Lerp(Voice, target.Voice, breath),
        Hiss = double.Lerp(Hiss, target.Hiss, breath),
    };
}
