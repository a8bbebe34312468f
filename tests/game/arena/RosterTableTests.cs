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
        Assert.Equal(names.Select(Folder), ids);

        var styles = names.Select((name, i) => WorkshopSignature.Resolve(name, human: i < 7).Style).ToArray();
        Assert.Distinct(styles);
        Assert.DoesNotContain(SignatureStyle.Tea, styles);
        Assert.DoesNotContain(SignatureStyle.Saw, styles);
    }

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
