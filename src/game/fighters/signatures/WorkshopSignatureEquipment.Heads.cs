/*
 * Maps a signature style to the parts that form the working end of a tool. HeadOf picks a recipe,
 * and the recipe returns Piece values made with Ball, Block, Drum and Rod; no scene object exists
 * until Build walks them. Positions are in the tool's own space, with z running along the handle.
 * They are literals, so a head stays where it is when Gear.Muzzle.Z changes the length of the
 * shaft.
 */
namespace Velmora.Workshop;

public static partial class WorkshopSignatureEquipment
{
    /// <summary>
    /// Shepherd has no arm here, so when its staff model fails to load it falls to the empty
    /// default and Create leaves it with a bare handle. A new style without an arm ends up the same
    /// way, with no error.
    /// </summary>
    static Piece[] HeadOf(SignatureStyle style, Color tint) =>
        style switch
        {
            SignatureStyle.PanelGuard => Mallet(tint),
            SignatureStyle.Chili => Tongs(),
            SignatureStyle.Alley => Crowbar(tint),
            SignatureStyle.PotLid => Ladle(tint),
            SignatureStyle.Soup => Spoon(),
            SignatureStyle.EvilEye => BeadCane(tint),
            SignatureStyle.LowGear => LugWrench(),
            SignatureStyle.Log => LogClub(tint),
            SignatureStyle.Feint => ForkedBranch(),
            SignatureStyle.Mud => MudShovel(tint),
            SignatureStyle.Burrow => RootHoe(tint),
            SignatureStyle.Canopy => ConeRattle(tint),
            SignatureStyle.Quills => QuillFist(tint),
            SignatureStyle.Watch => Perch(tint),
            SignatureStyle.Bark => BellRope(tint),
            _ => [],
        };

    /// <summary>
    /// The 90 degree roll lays the drums across the handle. A drum's middle size is half its
    /// length, so 0.115 gives a head 0.23 wide. The tinted collar is 0.23 across against the
    /// rubber's 0.21, which keeps it visible around the head.
    /// </summary>
    static Piece[] Mallet(Color tint) =>
        [
            Drum("Kauçuk uç", new(0, 0, 0.43f), new(0.21f, 0.115f, 0.21f), Rubber).Turned(0, 0, 90),
            Drum("Çelik bilezik", new(0, 0, 0.43f), new(0.23f, 0.034f, 0.23f), tint).Turned(0, 0, 90).Polished,
            Drum("Kauçuk yanak", new(-0.095f, 0, 0.43f), new(0.17f, 0.021f, 0.17f), Rubber).Turned(0, 0, 90),
        ];

    /// <summary>
    /// One arm and one tip are described, and Paired adds the twin at negative x with the yaw
    /// reversed, so 7 degrees becomes -7. Spreads are needed because Paired returns an array.
    /// </summary>
    static Piece[] Tongs() =>
        [
            .. Block("Maşa kolu", new(0.048f, 0, 0.42f), new(0.034f, 0.027f, 0.34f), Steel).Turned(0, 7, 0).Paired,
            .. Ball("Dişli maşa ucu", new(0.067f, 0, 0.598f), new(0.066f, 0.042f, 0.092f), Steel)
                .Turned(0, -6, 0)
                .Paired,
        ];

    /// <summary>
    /// The tinted rod has a radius of 0.033 against the shaft's 0.028, so it covers the steel from
    /// 0.1 to 0.47. The hook pieces are not paired, as the bar bends to one side only.
    /// </summary>
    static Piece[] Crowbar(Color tint) =>
        [
            Rod("Boyası atmış levye", 0.1f, 0.47f, 0.033f, tint).Polished,
            Block("Eğri uç", new(0.052f, 0, 0.478f), new(0.143f, 0.043f, 0.073f), Steel).Turned(0, -24, 0).Polished,
            Block("Çatallı uç", new(0.118f, 0, 0.505f), new(0.055f, 0.03f, 0.079f), tint).Turned(0, 17, 0),
        ];

    /// <summary>
    /// Three flattened balls share one z, with centres rising from 0.01 through 0.045 to 0.055.
    /// That order of heights lets the tinted lip and the inner copper show above the bowl.
    /// </summary>
    static Piece[] Ladle(Color tint) =>
        [
            Ball("Kepçe kasesi", new(0, 0.01f, 0.365f), new(0.222f, 0.074f, 0.232f), Copper).Polished,
            Ball("Kepçe dudağı", new(0, 0.045f, 0.365f), new(0.228f, 0.022f, 0.233f), tint).Polished,
            Ball("Kepçe içi", new(0, 0.055f, 0.365f), new(0.174f, 0.018f, 0.178f), Copper).Polished,
        ];

    static Piece[] Spoon() =>
        [
            Ball("Baş", new(0, 0.008f, 0.43f), new(0.154f, 0.053f, 0.248f), Wood),
            Ball("Kaşık içi", new(0, 0.034f, 0.438f), new(0.123f, 0.011f, 0.203f), Bone),
        ];

    /// <summary>
    /// Bead, eye and pupil are stacked along y at 0, 0.055 and 0.071 while their widths shrink from
    /// 0.169 to 0.092 and 0.042. Each smaller ball therefore shows as a spot on the one before, on
    /// the upper side only.
    /// </summary>
    static Piece[] BeadCane(Color tint) =>
        [
            Rod("Baston boğazı", 0.49f, 0.65f, 0.052f, Copper).Polished,
            Ball("Boncuk", new(0, 0, 0.653f), new(0.169f, 0.127f, 0.142f), tint),
            Ball("Boncuk gözü", new(0, 0.055f, 0.655f), new(0.092f, 0.031f, 0.083f), Bone),
            Ball("Göz bebeği", new(0, 0.071f, 0.657f), new(0.042f, 0.018f, 0.04f), Rubber),
        ];

    /// <summary>
    /// The crossbar reaches 0.145 to either side, and the paired sockets sit at 0.131, just inside
    /// its ends. They are left unturned, so they stand across the bar.
    /// </summary>
    static Piece[] LugWrench() =>
        [
            Drum("Enine anahtar kolu", new(0, 0, 0.53f), new(0.057f, 0.145f, 0.057f), Steel).Turned(0, 0, 90).Polished,
            .. Drum("Lokma", new(0.131f, 0, 0.55f), new(0.07f, 0.041f, 0.07f), Copper).Paired,
        ];

    /// <summary>
    /// The end faces are stepped so that no two lie in the same plane: the log ends at 0.57, the
    /// cut at 0.578 and the inner ring at 0.583. The cut starts at 0.566, inside the log, which
    /// leaves no gap. The straps need a radius above the log's 0.109 to be seen.
    /// </summary>
    static Piece[] LogClub(Color tint) =>
        [
            Rod("Kütük", 0.19f, 0.57f, 0.109f, Bark),
            Rod("Kesit", 0.566f, 0.578f, 0.095f, Wood),
            Rod("İç halka", 0.578f, 0.583f, 0.061f, Bone),
            Rod("Deri bağ", 0.255f, 0.297f, 0.119f, tint),
            Rod("Deri bağ", 0.454f, 0.492f, 0.116f, Rubber),
        ];

    /// <summary>
    /// The pitch of 90 lays the drum along the tool, as Rod does. It has to be repeated here
    /// because Turned sets all three angles at once.
    /// </summary>
    static Piece[] ForkedBranch() =>
        [
            .. Drum("Çatal dal", new(0.053f, 0, 0.47f), new(0.058f, 0.112f, 0.064f), Bark).Turned(90, 22, 0).Paired,
            .. Ball("Dal ucu", new(0.094f, 0, 0.595f), new(0.057f, 0.056f, 0.078f), Wood).Turned(0, 16, 0).Paired,
        ];

    /// <summary>
    /// Both patches of mud are centred slightly more than half the blade's 0.047 thickness above
    /// its middle, so they lie on the upper face. Thickening the blade would bury them.
    /// </summary>
    static Piece[] MudShovel(Color tint) =>
        [
            Block("Kürek levhası", new(0, 0, 0.535f), new(0.225f, 0.047f, 0.233f), Steel).Polished,
            Ball("Çamur izi", new(0.04f, 0.028f, 0.586f), new(0.098f, 0.024f, 0.118f), tint),
            Ball("Çamur izi", new(-0.067f, 0.027f, 0.497f), new(0.049f, 0.022f, 0.064f), Bark),
        ];

    static Piece[] RootHoe(Color tint) =>
        [
            Block("Çapa", new(0.091f, 0.004f, 0.486f), new(0.225f, 0.044f, 0.138f), Steel).Turned(0, 19, 0).Polished,
            Rod("Kök sargısı", 0.37f, 0.49f, 0.05f, tint),
        ];

    /// <summary>
    /// The scales are placed about the core by literals of their own, so moving or resizing the
    /// core means changing ConeScales too.
    /// </summary>
    static Piece[] ConeRattle(Color tint) =>
        [Ball("Kozalak", new(0, 0, 0.316f), new(0.172f, 0.174f, 0.222f), Bark), .. ConeScales(tint)];

    static Piece[] QuillFist(Color tint) =>
        [Ball("Hasır çekirdek", new(0, 0, 0.203f), new(0.212f, 0.135f, 0.157f), tint), .. BluntQuills()];

    static Piece[] Perch(Color tint) =>
        [
            Drum("Tünek çaprazı", new(0, 0, 0.596f), new(0.071f, 0.145f, 0.071f), Bark).Turned(0, 0, 90),
            Ball("Baykuş başı", new(0, 0, 0.655f), new(0.149f, 0.104f, 0.119f), Wood),
            .. Ball("Cam göz", new(0.041f, 0.049f, 0.665f), new(0.046f, 0.026f, 0.044f), tint).Paired,
        ];

    /// <summary>
    /// The clapper is centred at 0.529, just past the skirt's end at 0.527, so that it shows out of
    /// the bell's mouth.
    /// </summary>
    static Piece[] BellRope(Color tint) =>
        [
            Rod("Keçe bağ", 0.22f, 0.41f, 0.04f, Bark),
            Ball("Çan omzu", new(0, 0, 0.453f), new(0.12f, 0.122f, 0.144f), Copper).Polished,
            Rod("Çan eteği", 0.501f, 0.527f, 0.08f, tint).Polished,
            Ball("Çan dili", new(0, 0, 0.529f), new(0.058f, 0.055f, 0.065f), Rubber),
        ];

    /// <summary>Four rings of six, each ring half a scale round from the last.</summary>
    static IEnumerable<Piece> ConeScales(Color tint)
    {
        for (int ring = 0; ring < 4; ring++)
        {
            for (int i = 0; i < 6; i++)
            {
                // Half a step is 30 degrees. Ring 1 starts at 30, while ring 2 starts at 60 and so
                // lines up with ring 0 again.
                float degrees = (0.5f * ring + i) * 60;
                // The point starts 0.071 out along x and is swung about the handle. The rings lie
                // 0.039 apart, at z 0.251, 0.29, 0.329 and 0.368.
                var point = Rotation.AboutForward(degrees) * new Vector3(0.071f, 0, 0.251f + 0.039f * ring);
                // Rolling the scale by the angle that placed it keeps the same side facing
                // outwards all the way round.
                yield return Ball("Kozalak pulu", point, new(0.058f, 0.038f, 0.074f), ring % 2 == 1 ? tint : Wood)
                    .Turned(0, 0, degrees);
            }
        }
    }

    /// <summary>
    /// Range takes a start and a count, so i runs from -2 to 2. The quill at i = 2 sits at x 0.074
    /// with a roll of -24, and i = -2 mirrors it, which makes a symmetrical fan.
    /// </summary>
    static IEnumerable<Piece> BluntQuills() =>
        Enumerable
            .Range(-2, 5)
            .Select(i =>
                Drum("Küt diken", new(0.037f * i, 0.057f, 0.229f), new(0.035f, 0.038f, 0.035f), Bone)
                    .Turned(21, 0, -12 * i)
            );
}
