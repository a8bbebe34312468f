namespace Velmora.Workshop;

// The three arena scenes and the ways between them. Nothing is carried from one to the next.
public sealed partial class WorkshopArmoryArena
{
    public const string WorkshopScene = "VelmoraArena";
    public const string VillageScene = "VelmoraVillage";
    public const string MisafirliScene = "VelmoraMisafirli";

    public static string PreferredVillage => Scene.CanLoad(MisafirliScene) ? MisafirliScene : VillageScene;

    public bool IsMisafirli => Scene.Name == MisafirliScene;
    public string OtherVillage => IsMisafirli ? VillageScene : MisafirliScene;

    string SwitchDestination => IsVillage ? WorkshopScene : PreferredVillage;

    /// <summary>Does nothing for a scene that this build lacks.</summary>
    public static void LoadScene(string destination)
    {
        if (Scene.CanLoad(destination))
            Scene.Load(destination);
    }

    public void SwitchScene() => LoadScene(SwitchDestination);
}
