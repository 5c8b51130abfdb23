/*
 * Builds xunit test cases by hand for chosen classes and runs them through TimedTestFramework, so
 * that a test can read the results of sample tests that are meant to fail or hang. Both entry
 * points make the cases, hand them to Execute and get back what the Collector gathered. The
 * Collector is the message sink for the whole run: it keeps each test's result and signals the
 * end.
 */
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
        var cases = methods.Select(m => (ITestCase)Case(sink, testClass, type, m)).ToList();
        // Results come back in no set order, so they are keyed by method name; naming a method
        // twice would give a duplicate key and throw.
        return Execute(sink, type, cases, new Options()).ToDictionary(r => r.TestCase.TestMethod.Method.Name, r => r);
    }

    /// <summary>
    /// Runs every test of each class, a collection a class, side by side in at most <paramref name="places"/>
    /// collections at once, as a run whose setting says so.
    /// </summary>
    public static IReadOnlyList<ITestResultMessage> RunSideBySide(int places, params Type[] types)
    {
        using var sink = new Collector();
        // The first type stands for the whole run, so at least one is needed and all should come
        // from one assembly.
        var assembly = new TestAssembly(Reflector.Wrap(types[0].Assembly));
        var cases = types.SelectMany(type =>
        {
            // Collections are what xunit runs side by side, while classes sharing one run in turn.
            var testClass = new TestClass(new TestCollection(assembly, null, type.Name), Reflector.Wrap(type));
            return type.GetMethods(BindingFlags.Public | BindingFlags.Instance).Where(m => m.IsDefined(typeof(FactAttribute)))
                .Select(m => (ITestCase)Case(sink, testClass, type, m.Name));
        }).ToList();
        var options = new Options();
        // The key xunit reads the run's setting from.
        options.SetValue("xunit.execution.MaxParallelThreads", places);
        return Execute(sink, types[0], cases, options);
    }

    private static XunitTestCase Case(IMessageSink sink, TestClass testClass, Type type, string method) =>
        new XunitTestCase(sink, TestMethodDisplay.Method, TestMethodDisplayOptions.None,
            new TestMethod(testClass, Reflector.Wrap(type.GetMethod(method, BindingFlags.Public | BindingFlags.Instance)!)));

    private static List<ITestResultMessage> Execute(Collector sink, Type type, List<ITestCase> cases, Options options)
    {
        using var framework = new TimedTestFramework(sink);
        using var executor = framework.GetExecutor(type.Assembly.GetName());
        executor.RunTests(cases, sink, options);
        // RunTests returns while the tests are still running, so only the sink's signal shows that
        // the results are complete.
        Assert.True(sink.Finished.Wait(TimeSpan.FromSeconds(30)), "the run did not finish");
        return sink.Results.ToList();
    }

    private sealed class Collector : LongLivedMarshalByRefObject, IMessageSink, IDisposable
    {
        public void Dispose() => Finished.Dispose();

        /// <summary>
        /// Collections running side by side may report from several threads at once.
        /// </summary>
        public readonly ConcurrentBag<ITestResultMessage> Results = [];
        public readonly ManualResetEventSlim Finished = new();

        public bool OnMessage(IMessageSinkMessage message)
        {
            if (message is ITestResultMessage result)
                Results.Add(result);
            if (message is ITestAssemblyFinished)
                Finished.Set();
            // False would ask xunit to cancel the run.
            return true;
        }
    }

    private sealed class Options : ITestFrameworkExecutionOptions
    {
        private readonly Dictionary<string, object?> _values = [];

        /// <summary>
        /// A name never set gives the type's default, which is null for the nullable settings, so
        /// the framework falls back to the assembly's attribute.
        /// </summary>
        public TValue GetValue<TValue>(string name) => _values.TryGetValue(name, out var value) ? (TValue)value! : default!;

        public void SetValue<TValue>(string name, TValue value) => _values[name] = value;
    }
}
