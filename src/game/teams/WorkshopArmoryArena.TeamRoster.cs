/*
 * Fills the sixteen seats of a team round and lets the selection screen swap the last seat of each
 * side for a variant. PrepareTeams comes first: it copies the two leaders as templates and loads
 * the costume models. ChooseTeamFighter then has EnsureTeamBots fill the seats once, and begins
 * the round with the chosen one. teamFighters finds a fighter by slot and teamBots finds a
 * fighter's brain and shots, so a change of seat must update both. The fighters stay for later
 * rounds, and ReleaseTeams lets go of the clones' shots and the dog.
 */
namespace Velmora.Workshop;

// The sixteen seats of a team round: the two leaders and their fourteen clones in roster costume.
public sealed partial class WorkshopArmoryArena
{
    public const string TeamsArgument = "-velmora-teams";

    const string RosterFolder = "RevezedovRoster/";
    const string KangalId = "deli-kangal";
    const string ShepherdId = "coban-ahmet";
    const string CompanionId = "ahmet-kangali";
    /// <summary>
    /// The last seat of each side, 7 and 15, is the one its variant takes over.
    /// </summary>
    const int ShepherdSlot = 7;
    const int KangalSlot = 15;

    /// <summary>
    /// Looked up by exact roster name; a name that is not listed keeps scale 1, so a renamed member
    /// needs his key changed too.
    /// </summary>
    static readonly Dictionary<string, float> RosterScales = new(StringComparer.Ordinal)
    {
        ["Kütük Ayı"] = 1.07f,
        ["Hacer Nine"] = 0.94f,
        ["Çamur Domuz"] = 0.94f,
        [KangalName] = 0.9f,
        ["Kuyruklu Tilki"] = 0.85f,
        ["Tünelci Porsuk"] = 0.77f,
        ["Bekçi Baykuş"] = 0.74f,
        ["Çıtırtı Kirpi"] = 0.7f,
        ["Kozalak Sincap"] = 0.67f,
    };

    // Enumerated in the order of registration: a replaced seat goes last.
    readonly OrderedDictionary<WorkshopArmoryFighter, TeamBot> teamBots = new(2 * TeamSize);
    /// <summary>
    /// Settlers sit in slots 0 to 7 and the forest in 8 to 15, with the leaders at 0 and 8.
    /// </summary>
    readonly WorkshopArmoryFighter?[] teamFighters = new WorkshopArmoryFighter?[2 * TeamSize];
    /// <summary>
    /// Holds the costumes of the fourteen clones without the leaders, so its indexes differ from
    /// seat slots: seat 9 wears model 7.
    /// </summary>
    readonly SceneObject?[] rosterModels = new SceneObject?[2 * Formation.Length];
    SceneObject? kangalModel;
    SceneObject? shepherdModel;
    SceneObject? companionModel;
    bool useKangal;
    bool useShepherd;
    WorkshopArmoryFighter? settlerTemplate;
    WorkshopArmoryFighter? defenderTemplate;
    bool rosterOpen;

    /// <summary>Whether the selection screen starts team rounds rather than duels.</summary>
    public bool TeamMode { get; private set; }

    /// <summary>
    /// EnsureTeamBots uses the templates and villageOpponent without a null check, so team mode
    /// must stay closed until both exist.
    /// </summary>
    public bool TeamModeAvailable => settlerTemplate is not null && villageOpponent is not null;

    public bool UsesKangal => useKangal;
    public bool UsesShepherd => useShepherd;
    public bool RosterOpen => rosterOpen;

    /// <summary>The fighter of a team seat, or null before the first team round.</summary>
    public WorkshopArmoryFighter? TeamFighter(int slot) => teamFighters[slot];

    /// <summary>
    /// Throws for a fighter that holds no seat, and for everyone before the seats are first filled.
    /// </summary>
    internal WorkshopVillageRival BrainOf(WorkshopArmoryFighter fighter) => teamBots[fighter].Brain;

    internal WorkshopWeaponAudio WeaponAudio => weaponAudio;

    /// <summary>The uniform scale of a roster character's clone.</summary>
    public static float RosterScale(string name) => RosterScales.GetValueOrDefault(name, 1);

    /// <summary>The models of every roster costume, the dog, the shepherd and his own dog.</summary>
    static IEnumerable<string> RosterModels =>
        [
            .. Enumerable.Range(0, 2 * Formation.Length).Select(slot => RosterModel(RosterId(slot))),
            RosterModel(KangalId),
            RosterModel(ShepherdId),
            RosterModel(CompanionId),
        ];

    /// <summary>
    /// The slot here is a costume index from 0 to 13, not a seat.
    /// </summary>
    static string RosterId(int slot) =>
        slot < Formation.Length ? SettlerIds[slot] : DefenderIds[slot - Formation.Length];

    static string RosterModel(string id) => RosterFolder + id + "/" + id;

    void PrepareTeams()
    {
        // The inactive parent keeps the template copies out of the scene while they wait to be
        // cloned.
        var templates = new SceneObject("Takım şablonları", Transform, active: false).Transform;
        settlerTemplate = dayi.SceneObject.Copy(templates).Get<WorkshopArmoryFighter>();
        defenderTemplate = beaver.SceneObject.Copy(templates).Get<WorkshopArmoryFighter>();

        for (int i = 0; i < rosterModels.Length; i++)
        {
            string id = RosterId(i);
            // A model may lie in a folder of its own or directly in the roster folder; when
            // neither has it, the entry stays null.
            rosterModels[i] = Resources.Model(RosterModel(id)) ?? Resources.Model(RosterFolder + id);
        }
        kangalModel = Resources.Model(RosterModel(KangalId));
        shepherdModel = Resources.Model(RosterModel(ShepherdId));
        companionModel = Resources.Model(RosterModel(CompanionId));
        // The roster is made when the first round starts, which should not wait for the disk.
        WorkshopCharacterPersonality.ReadAllLines();

        useKangal = IsMisafirli && kangalModel is not null;
        // The shepherd needs two models, his own and his dog's, so he is not offered with one of
        // them missing.
        useShepherd = IsMisafirli && shepherdModel is not null && companionModel is not null;
        TeamMode =
            villageTeamModeByDefault
            || GameHost.Current.Options.Arguments.Contains(TeamsArgument, StringComparer.Ordinal);
    }

    public void ToggleTeamMode()
    {
        if (!selection || !TeamModeAvailable)
            return;
        rosterOpen = false;
        TeamMode = !TeamMode;
    }

    public void ToggleTeamRoster() => rosterOpen = !rosterOpen;

    public bool UseKangalInRoster(bool enabled) => UseRosterVariant(settlers: false, enabled);

    /// <summary>True when the side's variant is, now, as asked.</summary>
    public bool UseRosterVariant(bool settlers, bool enabled)
    {
        if (!selection || !TeamMode)
            return false;
        var model = settlers ? shepherdModel : kangalModel;
        // Switching a variant off needs no model of its own, so this check applies just to
        // switching it on.
        if (enabled && (model is null || (settlers && companionModel is null)))
            return false;
        if ((settlers ? useShepherd : useKangal) == enabled)
            return true;

        // Before the seats are filled the flag alone is enough, since SeatCostume reads it later.
        // Once they are filled the fighter is swapped now, and a failed swap returns before the
        // flag changes.
        if (teamBots.Count > 0 && !ReplaceVariantSeat(settlers, enabled, model))
            return false;
        if (settlers)
            useShepherd = enabled;
        else
            useKangal = enabled;
        return true;
    }

    bool ReplaceVariantSeat(bool settlers, bool enabled, SceneObject? variantModel)
    {
        int slot = settlers ? ShepherdSlot : KangalSlot;
        string name =
            enabled ? (settlers ? ShepherdName : KangalName)
            : settlers ? SettlerNames[^1]
            : DefenderNames[^1];
        // The plain member's costume is the side's last: index 6 for the settlers, 13 for the
        // forest.
        var model = enabled ? variantModel : rosterModels[settlers ? Formation.Length - 1 : rosterModels.Length - 1];
        // The newcomer is made before the old fighter is touched, so a failure leaves the seat as
        // it was.
        var fresh = CreateRosterBot(settlers ? settlerTemplate! : defenderTemplate!, name, model, out bool attached);
        // A variant without its model is thrown away, but a plain member is accepted even when no
        // model could be attached.
        if (enabled && !attached)
        {
            fresh.Shots.Release();
            fresh.Fighter.SceneObject.Discard();
            return false;
        }

        var old = teamFighters[slot]!;
        // The shots are reached through the old fighter's entry, so they are released before that
        // entry is removed.
        teamBots[old].Shots.Release();
        teamBots.Remove(old);
        old.SceneObject.Discard();
        teamFighters[slot] = fresh.Fighter;
        teamBots.Add(fresh.Fighter, fresh);
        return true;
    }

    /// <summary>Starts a team round as the fighter of a seat, from the selection screen's roster.</summary>
    public void ChooseTeamFighter(int index)
    {
        if (!selection || !TeamMode || !TeamModeAvailable || index < 0 || index >= teamFighters.Length)
            return;
        // Must come before the seat is read, which is still null on the first choice.
        EnsureTeamBots();
        BeginRound(teamFighters[index]!);
    }

    void EnsureTeamBots()
    {
        // Runs to the end once; later rounds reuse the same fighters.
        if (teamBots.Count > 0)
            return;
        // The leaders are the arena's own two fighters, not clones, and bring their existing shots
        // and hit handlers.
        teamFighters[0] = dayi;
        teamFighters[TeamSize] = beaver;
        teamBots.Add(dayi, new TeamBot(dayi, villageOpponent!, dayiShots, hitDayi));
        var beaverBrain = new WorkshopVillageRival(null, villagePatrol, pickups);
        teamBots.Add(beaver, new TeamBot(beaver, beaverBrain, beaverShots, hitBeaver));

        for (int side = 0; side < 2; side++)
        {
            var template = side == 0 ? settlerTemplate! : defenderTemplate!;
            for (int j = 0; j < Formation.Length; j++)
            {
                // Seats skip the leader and models do not count him: side 1, member 2 gives slot
                // 11 and index 9.
                int slot = side * TeamSize + 1 + j;
                int index = side * Formation.Length + j;
                var (name, model) = SeatCostume(side, j, index);
                var bot = CreateRosterBot(template, name, model, out bool attached);
                // A model that fails to attach is forgotten, while the fighter still gets his seat
                // so that the side is complete.
                if (model is not null && !attached)
                    ForgetModel(side, j, index);
                teamFighters[slot] = bot.Fighter;
                teamBots.Add(bot.Fighter, bot);
            }
        }
    }

    (string Name, SceneObject? Model) SeatCostume(int side, int member, int index)
    {
        bool last = member == Formation.Length - 1;
        if (last && side == 0 && useShepherd)
            return (ShepherdName, shepherdModel);
        if (last && side == 1 && useKangal)
            return (KangalName, kangalModel);
        return ((side == 0 ? SettlerNames : DefenderNames)[member], rosterModels[index]);
    }

    // The picker then shows the member as a stand-in.
    void ForgetModel(int side, int member, int index)
    {
        bool last = member == Formation.Length - 1;
        // Follows the same choice as SeatCostume, so the reference cleared is the one that was
        // just tried.
        if (last && side == 0 && useShepherd)
            shepherdModel = null;
        else if (last && side == 1 && useKangal)
            kangalModel = null;
        else
            rosterModels[index] = null;
    }

    TeamBot CreateRosterBot(WorkshopArmoryFighter template, string name, SceneObject? model, out bool attached)
    {
        var copy = template.SceneObject.Copy(Transform, clone => clone.Name = name);
        var fighter = copy.Get<WorkshopArmoryFighter>()!;
        fighter.RosterName = name;
        fighter.SetAvatarScale(RosterScale(name));
        copy.Get<CharacterController>()!.Radius = FighterBodies.Radius(fighter.IsDayi, name);
        // Switched on for initialising and dressing, then off again, so a finished clone waits
        // inactive.
        copy.Active = true;
        fighter.Initialize(this, rack);
        attached = model is not null && fighter.TryAttachRosterModel(model);
        copy.Active = false;

        var shots = CreateShots(fighter);
        var brain = new WorkshopVillageRival(null, villagePatrol, pickups);
        // Captures this clone, so that damage from its shots is passed on under its own name and
        // not the template's.
        void Impact(Collider collider, Vector3 point, Vector3 direction, float damage, string method) =>
            DamageShot(fighter, collider, point, direction, damage, method);
        return new TeamBot(fighter, brain, shots, Impact);
    }

    void ReleaseTeams()
    {
        shepherdDog?.Release();
        foreach (var (fighter, bot) in teamBots)
        {
            // The leaders' shots were not created with the roster, so they are left alone here.
            if (fighter != dayi && fighter != beaver)
                bot.Shots.Release();
        }
    }
}
