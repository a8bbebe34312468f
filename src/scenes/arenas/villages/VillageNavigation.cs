namespace Velmora.Scenes;

/// <summary>Lends the game a village's walkable surface while the village is loaded, and takes it back after.</summary>
public sealed class VillageNavigation : Component
{
    [Authored]
    public NavigationData? surface;

    protected override void OnActivated()
    {
        if (surface is not null)
            Navigation.Add(surface);
    }

    protected override void OnDeactivated()
    {
        if (surface is not null)
            Navigation.Remove(surface);
    }
}
