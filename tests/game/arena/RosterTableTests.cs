/*
 * Holds the roster's tables to each other: names, ids, formation, signature styles and body
 * widths. The tables are matched by position, settlers before defenders, so adding a teammate
 * means changing them together.
 */
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class RosterTableTests
{
    [Fact]
    public void Each_teammate_has_the_folder_of_its_name_and_a_signature_move_of_its_own()
    {
        string[] names = [.. WorkshopArmoryArena.SettlerNames, .. WorkshopArmoryArena.DefenderNames];
        string[] ids = [.. WorkshopArmoryArena.SettlerIds, .. WorkshopArmoryArena.DefenderIds];
        Assert.Equal(WorkshopArmoryArena.TeamSize - 1, WorkshopArmoryArena.Formation.Length);
        Assert.Equal(2 * WorkshopArmoryArena.Formation.Length, names.Length);
        // Compared in order, so an id has to stand at the same index as its name.
        Assert.Equal(names.Select(Folder), ids);

        // The joined list starts with the settlers, and its first seven entries are resolved as
        // human.
        var styles = names.Select((name, i) => WorkshopSignature.Resolve(name, human: i < 7).Style).ToArray();
        Assert.Distinct(styles);
        Assert.DoesNotContain(SignatureStyle.Tea, styles);
        Assert.DoesNotContain(SignatureStyle.Saw, styles);
    }

    [Fact]
    public void No_fighter_is_wider_than_the_navigation_keeps_off_walls()
    {
        (string? Name, bool Dayi)[] fighters =
        [
            (null, true),
            (null, false),
            .. WorkshopArmoryArena.SettlerNames.Append(WorkshopArmoryArena.ShepherdName).Select(name => (name, true)),
            .. WorkshopArmoryArena.DefenderNames.Append(WorkshopArmoryArena.KangalName).Select(name => (name, false)),
        ];
        foreach (var (name, dayi) in fighters)
        {
            // A null name has no roster entry, so its scale is written here: 1 or 0.77. The radius
            // is scaled before it is held against the widest body that navigation allows for.
            float scale = name is null ? (dayi ? 1 : 0.77f) : WorkshopArmoryArena.RosterScale(name);
            Assert.InRange(FighterBodies.Radius(dayi, name) * scale, 0.2f, FighterBodies.Widest);
        }
    }

    /// <summary>
    /// Lower-casing comes first, so the switch needs only small letters: "Şef Dayı" becomes
    /// "sef-dayi".
    /// </summary>
    static string Folder(string name) =>
        string.Concat(
            name.ToLowerInvariant()
                .Select(letter =>
                    letter switch
                    {
                        ' ' => '-',
                        'ç' => 'c',
                        'ğ' => 'g',
                        'ı' => 'i',
                        'ö' => 'o',
                        'ş' => 's',
                        'ü' => 'u',
                        _ => letter,
                    }
                )
        );
}
