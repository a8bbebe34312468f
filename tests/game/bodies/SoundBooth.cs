using Velmora.Lab;

namespace Velmora.Tests;

/// <summary>A game in which only the named sounds exist, so that whatever is heard must be one of them.</summary>
sealed class SoundBooth : IDisposable
{
    const int SampleRate = 8000;

    readonly ScratchFolder folder = new();

    /// <summary>Each sound is half a second at a level of 0.1, and then half a second of silence.</summary>
    public SoundBooth(params string[] paths)
    {
        float[] samples = [.. Enumerable.Range(0, SampleRate).Select(i => i < SampleRate / 2 ? 0.1f : 0)];
        foreach (string file in paths.Select(path => folder[path + WavFile.Extension]))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, WavFile.Write(new SoundData(samples, SampleRate)));
        }
        Game = new ScriptedGame(new HostOptions { ResourceFolder = folder.Root }).Load(() => { });
        Speaker = new SceneObject("Speaker").Transform;
    }

    public ScriptedGame Game { get; }
    public Transform Speaker { get; }
    public SoundSource Source => Speaker.SceneObject.FindBelow<SoundSource>()!;

    public void Dispose()
    {
        Game.Dispose();
        folder.Dispose();
    }
}
