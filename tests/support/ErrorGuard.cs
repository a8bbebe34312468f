using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Xunit.Sdk;
using Xunit.v3;

[assembly: Velmora.Tests.ErrorGuard]
[assembly: TestPipelineStartup(typeof(Velmora.Tests.ErrorGuard.Closing))]

namespace Velmora.Tests;

/// <summary>
/// Fails every test whose games end with errors that nobody has read. A test that provokes errors checks them through
/// <see cref="GameHost.Errors"/>, or through a script or a yard that fails on them.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
sealed class ErrorGuard : BeforeAfterTestAttribute
{
    // By the test that was running when the game ended, since tests run side by side.
    static readonly ConcurrentDictionary<string, Heard> Unheeded = new(StringComparer.Ordinal);

    [ModuleInitializer]
    internal static void Listen() => GameHost.UnheededErrors = Note;

    public override void After(MethodInfo methodUnderTest, IXunitTest test)
    {
        if (Unheeded.TryRemove(test.UniqueID, out var heard))
            Assert.Fail("A game logged an error that the test did not look at:\n" + heard);
    }

    static void Note(IEnumerable<string> errors)
    {
        var test = TestContext.Current.Test;
        var heard = Unheeded.GetOrAdd(test?.UniqueID ?? "", static (_, name) => new Heard(name), test?.TestDisplayName);
        foreach (var error in errors)
            heard.Errors.Enqueue(error);
    }

    sealed record Heard(string? Test)
    {
        public ConcurrentQueue<string> Errors { get; } = new();

        public override string ToString() => string.Join('\n', Errors);
    }

    /// <summary>Fails the run on the games that end after their test, as its class is taken down, or outside any.</summary>
    internal sealed class Closing : ITestPipelineStartup
    {
        const int Failed = 2;

        public ValueTask StartAsync(IMessageSink diagnosticMessageSink) => ValueTask.CompletedTask;

        public ValueTask StopAsync()
        {
            // The test framework swallows exceptions here, and has reported the tests' results already.
            foreach (var heard in Unheeded.Values)
                Console.Error.WriteLine(
                    $"A game ended with errors that nobody read, after {heard.Test ?? "no test"}:\n{heard}"
                );
            if (!Unheeded.IsEmpty)
                Environment.Exit(Failed);
            return ValueTask.CompletedTask;
        }
    }
}
