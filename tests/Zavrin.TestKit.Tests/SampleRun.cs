using System.Collections.Concurrent;
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;
using Zavrin.TestKit.TimeLimits;

namespace Zavrin.TestKit.Tests;

/// <summary>Runs tests of a private sample class through the kit's framework, as the test runner would, and gives what it reported of each.</summary>
internal static class SampleRun
{
    public static Dictionary<string, ITestResultMessage> Run(Type type, params string[] methods)
    {
        using var sink = new Collector();
        var assembly = new TestAssembly(Reflector.Wrap(type.Assembly));
        var testClass = new TestClass(new TestCollection(assembly, null, "time limits"), Reflector.Wrap(type));
        var cases = methods.Select(m => (ITestCase)new XunitTestCase(sink, TestMethodDisplay.Method, TestMethodDisplayOptions.None,
            new TestMethod(testClass, Reflector.Wrap(type.GetMethod(m, BindingFlags.Public | BindingFlags.Instance)!)))).ToList();
        using var framework = new TimedTestFramework(sink);
        using var executor = framework.GetExecutor(type.Assembly.GetName());
        executor.RunTests(cases, sink, new Options());
        Assert.True(sink.Finished.Wait(TimeSpan.FromSeconds(30)), "the run did not finish");
        return sink.Results.ToDictionary(r => r.TestCase.TestMethod.Method.Name, r => r);
    }

    private sealed class Collector : LongLivedMarshalByRefObject, IMessageSink, IDisposable
    {
        public void Dispose() => Finished.Dispose();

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
