/*
 * Replaces xunit's chain of runners so that the innermost step creates a TimedTestRunner. Control
 * goes from the executor to the assembly runner, then down through collection, class and method
 * runners to a case runner, plain or theory. Each level overrides the one method in which xunit
 * would create its own next runner, and passes on the message bus and the cancellation source, so
 * one cancellation reaches the whole run. Only the assembly runner adds behaviour of its own: a
 * gate on how many collections run at once.
 */
using System.Reflection;
using Xunit;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Zavrin.TestKit.TimeLimits;

/// <summary>
/// xunit's own framework, with every test it runs held to a time limit (<see cref="TimeLimitAttribute"/>).
/// Each level of runners below only hands its work to the next timed one.
/// </summary>
public sealed class TimedTestFramework(IMessageSink messageSink) : XunitTestFramework(messageSink)
{
    /// <summary>
    /// The entry to the chain: xunit asks the framework for an executor, and this one starts the
    /// timed assembly runner in place of xunit's.
    /// </summary>
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName name, ISourceInformationProvider sources, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(name, sources, diagnostics)
    {
        /// <summary>
        /// The base method returns void, so the caller gets control back at the first await that
        /// has to wait and learns of the end only from the messages sent to the execution sink.
        /// Awaiting inside the method keeps the runner, and the gate it owns, undisposed until the
        /// run is over.
        /// </summary>
        protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink,
            ITestFrameworkExecutionOptions executionOptions)
        {
            using var runner = new AssemblyRunner(TestAssembly, testCases, DiagnosticMessageSink, executionMessageSink, executionOptions);
            await runner.RunAsync();
        }
    }

    private sealed class AssemblyRunner(ITestAssembly assembly, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnostics,
        IMessageSink executionSink, ITestFrameworkExecutionOptions options)
        : XunitTestAssemblyRunner(assembly, testCases, diagnostics, executionSink, options)
    {
        // xunit holds a collection back until one of its places side by side is free, in the very step this runner
        // replaces: without a gate of its own every class of the assembly would start at once.
        private SemaphoreSlim? _places;

        /// <summary>
        /// The gate has to exist before the base method starts the first collection, since each
        /// collection looks for it as it begins.
        /// </summary>
        protected override Task<RunSummary> RunTestCollectionsAsync(IMessageBus messageBus, CancellationTokenSource cancellationTokenSource)
        {
            // Null means no gate, and the collections then start whenever the base starts them.
            _places = Places(TestAssembly, ExecutionOptions);
            return base.RunTestCollectionsAsync(messageBus, cancellationTokenSource);
        }

        protected override async Task<RunSummary> RunTestCollectionAsync(IMessageBus messageBus, ITestCollection testCollection,
            IEnumerable<IXunitTestCase> testCases, CancellationTokenSource cancellationTokenSource)
        {
            // The wait stands outside the try on purpose: if cancellation ends it, no place was
            // taken, and a release in the finally would add one too many.
            if (_places is { } places)
                await places.WaitAsync(cancellationTokenSource.Token);
            try
            {
                // The new aggregator starts with the failures already gathered at this level, so
                // the tests below report them, while failures added below do not spread to sibling
                // collections. The class and method levels do the same.
                return await new CollectionRunner(testCollection, testCases, DiagnosticMessageSink, messageBus, TestCaseOrderer,
                    new ExceptionAggregator(Aggregator), cancellationTokenSource).RunAsync();
            }
            finally
            {
                // Runs even when the collection throws; a place not given back would leave later
                // collections waiting.
                _places?.Release();
            }
        }

        public override void Dispose()
        {
            _places?.Dispose();
            base.Dispose();
        }

        /// <summary>
        /// As many places as xunit gives collections side by side: the run's setting, else the assembly's, else one a
        /// core; none for a run that is not parallel or has no limit.
        /// </summary>
        private static SemaphoreSlim? Places(ITestAssembly assembly, ITestFrameworkExecutionOptions options)
        {
            var behaviour = assembly.Assembly.GetCustomAttributes(typeof(CollectionBehaviorAttribute)).SingleOrDefault();
            // The first source that says anything decides: a run set to false stays parallel even
            // if the assembly's attribute disables it.
            if (options.DisableParallelization() ?? behaviour?.GetNamedArgument<bool>(nameof(CollectionBehaviorAttribute.DisableTestParallelization)) ?? false)
                return null;
            // An assembly with no attribute, or with one that leaves the number out, ends up at 0
            // here.
            var most = options.MaxParallelThreads() ?? behaviour?.GetNamedArgument<int>(nameof(CollectionBehaviorAttribute.MaxParallelThreads)) ?? 0;
            if (most == 0)
                most = Environment.ProcessorCount;
            // A setting of 2 gives two places, 0 on a machine with 8 processors gives eight, and a
            // negative number such as -1 means no limit and so no gate.
            return most > 0 ? new SemaphoreSlim(most) : null;
        }
    }

    private sealed class CollectionRunner(ITestCollection collection, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnostics,
        IMessageBus bus, ITestCaseOrderer orderer, ExceptionAggregator aggregator, CancellationTokenSource cancellation)
        : XunitTestCollectionRunner(collection, testCases, diagnostics, bus, orderer, aggregator, cancellation)
    {
        /// <summary>
        /// The collection's fixtures are handed down, because the class runner needs them to fill
        /// the constructor parameters of the test classes.
        /// </summary>
        protected override Task<RunSummary> RunTestClassAsync(ITestClass testClass, IReflectionTypeInfo @class,
            IEnumerable<IXunitTestCase> testCases) =>
            new ClassRunner(testClass, @class, testCases, DiagnosticMessageSink, MessageBus, TestCaseOrderer,
                new ExceptionAggregator(Aggregator), CancellationTokenSource, CollectionFixtureMappings).RunAsync();
    }

    private sealed class ClassRunner(ITestClass testClass, IReflectionTypeInfo @class, IEnumerable<IXunitTestCase> testCases,
        IMessageSink diagnostics, IMessageBus bus, ITestCaseOrderer orderer, ExceptionAggregator aggregator,
        CancellationTokenSource cancellation, IDictionary<Type, object> collectionFixtures)
        : XunitTestClassRunner(testClass, @class, testCases, diagnostics, bus, orderer, aggregator, cancellation, collectionFixtures)
    {
        /// <summary>
        /// The constructor arguments arrive already resolved by the base class runner and go down
        /// unchanged to the runner that builds the test class.
        /// </summary>
        protected override Task<RunSummary> RunTestMethodAsync(ITestMethod testMethod, IReflectionMethodInfo method,
            IEnumerable<IXunitTestCase> testCases, object[] constructorArguments) =>
            new MethodRunner(testMethod, Class, method, testCases, DiagnosticMessageSink, MessageBus,
                new ExceptionAggregator(Aggregator), CancellationTokenSource, constructorArguments).RunAsync();
    }

    private sealed class MethodRunner : XunitTestMethodRunner
    {
        // The base keeps these to itself.
        private readonly IMessageSink diagnostics;
        private readonly object[] constructorArguments;

        public MethodRunner(ITestMethod testMethod, IReflectionTypeInfo @class, IReflectionMethodInfo method,
            IEnumerable<IXunitTestCase> testCases, IMessageSink diagnostics, IMessageBus bus, ExceptionAggregator aggregator,
            CancellationTokenSource cancellation, object[] constructorArguments)
            : base(testMethod, @class, method, testCases, diagnostics, bus, aggregator, cancellation, constructorArguments)
        {
            this.diagnostics = diagnostics;
            this.constructorArguments = constructorArguments;
        }

        /// <summary>
        /// The kind of case picks the runner. A theory whose rows are read at run time needs the
        /// theory runner; a fact, or a single row found beforehand, is a plain XunitTestCase
        /// carrying its own arguments. The plain arm compares the exact type because xunit derives
        /// its skipped-row and error cases from XunitTestCase: an "is" test would catch them too
        /// and run the method instead of reporting the skip or the error. Any other derived type
        /// also takes the last arm, and so xunit's own runner.
        /// </summary>
        protected override Task<RunSummary> RunTestCaseAsync(IXunitTestCase testCase) => testCase switch
        {
            XunitTheoryTestCase => new TheoryCaseRunner(testCase, testCase.DisplayName, testCase.SkipReason, constructorArguments,
                diagnostics, MessageBus, new ExceptionAggregator(Aggregator), CancellationTokenSource).RunAsync(),
            _ when testCase.GetType() == typeof(XunitTestCase) => new CaseRunner(testCase, testCase.DisplayName, testCase.SkipReason,
                constructorArguments, testCase.TestMethodArguments, MessageBus, new ExceptionAggregator(Aggregator),
                CancellationTokenSource).RunAsync(),
            // Skipped data rows and discovery errors run nothing.
            _ => base.RunTestCaseAsync(testCase),
        };
    }

    private sealed class CaseRunner(IXunitTestCase testCase, string displayName, string skipReason, object[] constructorArguments,
        object[] testMethodArguments, IMessageBus bus, ExceptionAggregator aggregator, CancellationTokenSource cancellation)
        : XunitTestCaseRunner(testCase, displayName, skipReason, constructorArguments, testMethodArguments, bus, aggregator, cancellation)
    {
        /// <summary>
        /// The end of the chain, called by the base for the test it is about to run. The parameters
        /// hide the constructor's of the same name, so the bus, aggregator and cancellation passed
        /// on are those the base gives for this test, not those of the case.
        /// </summary>
        protected override XunitTestRunner CreateTestRunner(ITest test, IMessageBus bus, Type type, object[] arguments, MethodInfo method,
            object[] methodArguments, string skip, IReadOnlyList<BeforeAfterTestAttribute> hooks, ExceptionAggregator aggregator,
            CancellationTokenSource cancellation) => new TimedTestRunner(test, bus, type, arguments, method, methodArguments, skip, hooks, aggregator, cancellation);
    }

    private sealed class TheoryCaseRunner(IXunitTestCase testCase, string displayName, string skipReason, object[] constructorArguments,
        IMessageSink diagnostics, IMessageBus bus, ExceptionAggregator aggregator, CancellationTokenSource cancellation)
        : XunitTheoryTestCaseRunner(testCase, displayName, skipReason, constructorArguments, diagnostics, bus, aggregator, cancellation)
    {
        /// <summary>
        /// Called for each data row the base reads, so each row has a timed runner of its own with
        /// that row's arguments. It repeats the plain case's override because the two runners
        /// derive from different xunit classes; a change to one normally belongs in both.
        /// </summary>
        protected override XunitTestRunner CreateTestRunner(ITest test, IMessageBus bus, Type type, object[] arguments, MethodInfo method,
            object[] methodArguments, string skip, IReadOnlyList<BeforeAfterTestAttribute> hooks, ExceptionAggregator aggregator,
            CancellationTokenSource cancellation) => new TimedTestRunner(test, bus, type, arguments, method, methodArguments, skip, hooks, aggregator, cancellation);
    }
}
