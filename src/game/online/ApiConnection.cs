namespace Velmora;

/// <summary>Checks, when its scene starts, that the game's web API answers.</summary>
public sealed class ApiConnection : Component
{
    const float ProbeTimeout = 6;
    const string ProbePath = "/health/ready";

    /// <summary>The API base address to probe.</summary>
    [Authored]
    public string baseUrl = ProductionUrl;

    [Authored]
    public bool checkOnStart;

    /// <summary>The built-in API base address; empty when none is configured.</summary>
    public static string ProductionUrl => Workshop.OnlineSettings.ApiUrl ?? "";

    protected override void OnStarted()
    {
        if (checkOnStart)
            StartRoutine(CheckReadiness());
    }

    public IEnumerator<Wait> CheckReadiness()
    {
        if (!Uri.TryCreate(baseUrl, UriKind.Absolute, out var root) || root.Scheme != Uri.UriSchemeHttps)
        {
            Log.Warning("Velmora API adresi HTTPS olmalıdır.", SceneObject);
            yield break;
        }
        var probe = new Uri(root, ProbePath).AbsoluteUri;
        using var request = new WebRequest("GET", probe, ProbeTimeout);
        yield return request.Send();
        if (request.Succeeded)
            Log.Info($"Velmora API hazır ({probe}).", SceneObject);
        else
            Log.Warning($"Velmora API hazır değil ({probe}): {request.Error}", SceneObject);
    }
}
