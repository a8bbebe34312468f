using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Xunit.Sdk;
using Xunit.v3;

[assembly: Velmora.Tests.ErrorGuard]
[assembly: TestPipelineStartup(typeof(Velmora.Tests.ErrorGuard.Closing))]

namespace Velmora.Tests;

/// <summary>Fails every test in which a game logs an error, unless the test says that it provokes one.</summary>
[AttributeUsage(AttributeTargets.Assembly)]
sealed class ErrorGuard : BeforeAfterTestAttribute
{
    // By the test that was running when the error was logged, since tests run side by side.
    static readonly ConcurrentDictionary<string, Heard> Logged = new(StringComparer.Ordinal);

    [ModuleInitializer]
    internal static void Listen() => GameHost.ErrorWitness = Note;

    public override void After(MethodInfo methodUnderTest, IXunitTest test)
    {
        if (Logged.TryRemove(test.UniqueID, out var heard))
            Assert.Fail("A game logged an error:\n" + string.Join('\n', heard.Errors));
    }

    static void Note(string error)
    {
        if (
            TestContext.Current.Test is IXunitTest test
            && !test.TestMethod.Method.IsDefined(typeof(LogsErrorsAttribute))
        )
            Logged
                .GetOrAdd(test.UniqueID, static (_, name) => new Heard(name), test.TestDisplayName)
                .Errors.Enqueue(error);
    }

    sealed record Heard(string Test)
    {
        public ConcurrentQueue<string> Errors { get; } = new();
    }

    /// <summary>Fails the run on the errors that come after a test's end, while its class is taken down.</summary>
    internal sealed class Closing : ITestPipelineStartup
    {
        const int Failed = 2;

        public ValueTask StartAsync(IMessageSink diagnosticMessageSink) => ValueTask.CompletedTask;

        public ValueTask StopAsync()
        {
            // The test framework swallows exceptions here, and has reported the tests' results already.
            foreach (var heard in Logged.Values)
                Console.Error.WriteLine($"An error was logged after {heard.Test}:\n{string.Join('\n', heard.Errors)}");
            if (!Logged.IsEmpty)
                Environment.Exit(Failed);
            return ValueTask.CompletedTask;
        }
    }
}
