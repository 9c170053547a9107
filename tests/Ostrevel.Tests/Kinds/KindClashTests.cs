/*
 * Provokes clashes by handing KindIndex.Of altered key selectors, so the declared kinds themselves
 * stay valid.
 */
namespace Ostrevel.Tests;

/// <summary>Two kinds that claim the same letter, power or code stop the start, and the message says which two.</summary>
public sealed class KindClashTests
{
    [Fact]
    public void A_new_piece_that_forgets_its_power_is_named_beside_the_plain_piece_whose_power_it_takes()
    {
        // The apple is given the power None, which the plain piece already has. The message lists
        // the earlier holder first.
        var clash = Assert.Throws<InvalidOperationException>(() =>
            KindIndex.Of(PieceKinds.All, kind => kind is ToffeeAppleKind ? Powerup.None : kind.Powerup, kind => kind, "power"));

        Assert.Equal("SimpleChipKind and ToffeeAppleKind share the power \"None\"", clash.Message);
    }

    [Fact]
    public void A_new_obstacle_that_takes_a_shipped_code_is_named_beside_the_kind_that_has_it()
    {
        // A kind may have several members, so each code is paired with its kind; otherwise the
        // message could not name the owner.
        var members = BlockKinds.All.SelectMany(kind => kind.Members, (kind, member) => (Kind: kind, Code: kind is ToffeeKind ? "O2.1" : member.Code));

        var clash = Assert.Throws<InvalidOperationException>(() => KindIndex.Of(members, found => found.Code, found => found.Kind, "code"));

        Assert.Equal("CrunkyKind and ToffeeKind share the code \"O2.1\"", clash.Message);
    }
}
