namespace Velmora.Engine;

/// <summary>Works out where an agent can walk among a level's colliders.</summary>
public static class NavigationBaker
{
    /// <summary>Bakes a level that is still plain data, as the art program has it.</summary>
    public static NavigationData Bake(ModelData level, Bounds? area = null, NavigationAgent? agent = null)
    {
        var running = GameHost.Running;
        try
        {
            using var workbench = new GameHost();
            return Bake(new ModelTemplate("Level", level).Root, area, agent);
        }
        finally
        {
            running?.MakeCurrent();
        }
    }

    /// <summary>Bakes the solid, fixed colliders on an object and below it, of every layer.</summary>
    /// <param name="level">The root of the scenery.</param>
    /// <param name="area">The part of it to bake, as seen from above; all of it by default.</param>
    /// <param name="agent">The walker; a fighter by default.</param>
    public static NavigationData Bake(SceneObject level, Bounds? area = null, NavigationAgent? agent = null)
    {
        List<Piece> pieces = [];
        var everywhere = new Probe(Bounds.Around(Vector3.Zero, new Vector3(1e6f)));
        foreach (var collider in level.FindAllBelow<Collider>())
        {
            if (collider is { Enabled: true, IsTrigger: false, Body: null } and not CharacterController)
                collider.Gather(everywhere, pieces);
        }

        agent ??= new NavigationAgent();
        var scenery = new PieceTree([.. pieces]);
        var field = new FloorSurvey(scenery, area ?? scenery.Bounds, agent).Run();
        field.Link(agent.StepHeight);
        field.Erode(Scalar.RoundToInt(agent.Radius / NavigationData.CellSize));
        return new PatchCutter(field).Cut();
    }
}
