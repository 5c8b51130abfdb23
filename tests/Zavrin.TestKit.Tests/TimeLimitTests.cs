using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;
using Zavrin.TestKit.TimeLimits;

namespace Zavrin.TestKit.Tests;

/// <summary>Runs small private test classes through the kit's framework, as the test runner would, and reads what it reported.</summary>
public sealed class TimeLimitTests
{
    /// <summary>Lets the samples' blocked threads go once their test has been judged.</summary>
    private static readonly ManualResetEventSlim Release = new();

    [Theory]
    [InlineData(typeof(Samples), nameof(Samples.Blocks))]
    [InlineData(typeof(Samples), nameof(Samples.AwaitsForever))]
    [InlineData(typeof(SlowToBuild), nameof(SlowToBuild.Starts))]
    public void A_test_past_its_limit_fails_with_the_limit_in_the_message_and_the_run_goes_on(Type sample, string test)
    {
        var waited = Stopwatch.StartNew();
        var results = Run(sample, [test, .. sample == typeof(Samples) ? [nameof(Samples.Passes)] : Array.Empty<string>()]);
        Release.Set();

        Assert.InRange(waited.Elapsed, TimeSpan.FromSeconds(0.2), TimeSpan.FromSeconds(20));
        var failure = Assert.IsAssignableFrom<ITestFailed>(results[test]);
        Assert.Equal(typeof(TimeLimitExceededException).FullName, failure.ExceptionTypes[0]);
        Assert.Contains("0.2 s", failure.Messages[0]);
        if (sample == typeof(Samples))
            Assert.IsAssignableFrom<ITestPassed>(results[nameof(Samples.Passes)]);
    }

    [Fact]
    public void The_tests_own_limit_counts_before_its_classes_and_a_class_without_one_has_the_default()
    {
        var method = typeof(Samples).GetMethod(nameof(Samples.Passes))!;
        Assert.Equal(TimeSpan.FromSeconds(5), TimeLimitAttribute.For(method, typeof(Samples)));
        Assert.Equal(TimeSpan.FromSeconds(0.2), TimeLimitAttribute.For(typeof(Samples).GetMethod(nameof(Samples.Blocks))!, typeof(Samples)));
        Assert.Equal(TimeSpan.FromSeconds(TimeLimitAttribute.DefaultSeconds),
            TimeLimitAttribute.For(typeof(TimeLimitTests).GetMethod(nameof(The_tests_own_limit_counts_before_its_classes_and_a_class_without_one_has_the_default))!,
                typeof(TimeLimitTests)));
    }

    [Fact]
    public void A_synchronous_test_runs_whole_on_one_thread_and_its_failures_are_its_own()
    {
        var results = Run(typeof(Samples), nameof(Samples.KeepsItsThread), nameof(Samples.Fails));

        Assert.IsAssignableFrom<ITestPassed>(results[nameof(Samples.KeepsItsThread)]);
        var failure = Assert.IsAssignableFrom<ITestFailed>(results[nameof(Samples.Fails)]);
        Assert.Equal(typeof(InvalidOperationException).FullName, failure.ExceptionTypes[0]);
    }

    /// <summary>Never found by the test runner itself: the class is private on purpose.</summary>
#pragma warning disable xUnit1000
    [TimeLimit(0.2)]
    private sealed class Samples : IDisposable
    {
        private readonly int _thread = Environment.CurrentManagedThreadId;

        [Fact]
        public void Blocks() => Release.Wait();

        [Fact]
        public async Task AwaitsForever() => await Task.Delay(Timeout.Infinite);

        [Fact, TimeLimit(5)]
        public void Passes()
        {
        }

        [Fact]
        public void KeepsItsThread() => Assert.Equal(_thread, Environment.CurrentManagedThreadId);

        [Fact]
        public void Fails() => throw new InvalidOperationException("its own failure");

        public void Dispose() => Assert.Equal(_thread, Environment.CurrentManagedThreadId);
    }

    [TimeLimit(0.2)]
    private sealed class SlowToBuild
    {
        public SlowToBuild() => Release.Wait();

        [Fact]
        public void Starts()
        {
        }
    }
#pragma warning restore xUnit1000

    private static Dictionary<string, ITestResultMessage> Run(Type type, params string[] methods)
    {
        var sink = new Collector();
        var assembly = new TestAssembly(Reflector.Wrap(type.Assembly));
        var testClass = new TestClass(new TestCollection(assembly, null, "time limits"), Reflector.Wrap(type));
        var cases = methods.Select(m => (ITestCase)new XunitTestCase(sink, TestMethodDisplay.Method, TestMethodDisplayOptions.None,
            new TestMethod(testClass, Reflector.Wrap(type.GetMethod(m, BindingFlags.Public | BindingFlags.Instance)!)))).ToList();
        Release.Reset();
        using var framework = new TimedTestFramework(sink);
        using var executor = framework.GetExecutor(type.Assembly.GetName());
        executor.RunTests(cases, sink, new Options());
        Assert.True(sink.Finished.Wait(TimeSpan.FromSeconds(30)), "the run did not finish");
        return sink.Results.ToDictionary(r => r.TestCase.TestMethod.Method.Name, r => r);
    }

    private sealed class Collector : LongLivedMarshalByRefObject, IMessageSink
    {
        public readonly ConcurrentBag<ITestResultMessage> Results = [];
        public readonly ManualResetEventSlim Finished = new();

        public bool OnMessage(IMessageSinkMessage message)
        {
            if (message is ITestResultMessage result)
                Results.Add(result);
            if (message is ITestAssemblyFinished)
                Finished.Set();
            return true;
        }
    }

    private sealed class Options : ITestFrameworkExecutionOptions
    {
        private readonly Dictionary<string, object?> _values = [];

        public TValue GetValue<TValue>(string name) => _values.TryGetValue(name, out var value) ? (TValue)value! : default!;

        public void SetValue<TValue>(string name, TValue value) => _values[name] = value;
    }
}
