/*
 * Lets the test framework report a test as usual while its body runs in a child process. RunAsync
 * builds a Runner, which replaces only the step that invokes the method. That step calls
 * ClientProcess, where the child creates the test class, runs the method and disposes of the
 * object; a non-zero exit code comes back as a failed assertion.
 */
using System.Diagnostics;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace CardHall.Client.Tests.Isolation;

/// <summary>A test case that hands its method to a <see cref="ClientProcess"/>.</summary>
public sealed class IsolatedTestCase : XunitTestCase
{
    [Obsolete("Only the test framework's deserialiser may call this.")]
    public IsolatedTestCase()
    {
    }

    public IsolatedTestCase(IMessageSink diagnostics, ITestMethod method, object[]? arguments)
        : base(diagnostics, TestMethodDisplay.ClassAndMethod, TestMethodDisplayOptions.None, InOwnCollection(method), arguments)
    {
    }

    public override Task<RunSummary> RunAsync(
        IMessageSink diagnosticMessageSink,
        IMessageBus messageBus,
        object[] constructorArguments,
        ExceptionAggregator aggregator,
        CancellationTokenSource cancellationTokenSource) =>
        new Runner(new XunitTest(this, DisplayName), messageBus, aggregator, cancellationTokenSource).RunAsync();

    // Collections run side by side, and tests in separate processes cannot disturb each other.
    private static TestMethod InOwnCollection(ITestMethod method)
    {
        // Each call makes a collection with an ID of its own, so even the rows of one theory,
        // which share this name, run side by side.
        var collection = new TestCollection(method.TestClass.TestCollection.TestAssembly, null, method.Method.Name);
        return new TestMethod(new TestClass(collection, method.TestClass.Class), method.Method);
    }

    /// <summary>
    /// The empty constructor arguments are enough, because the child creates the test class without
    /// any.
    /// </summary>
    private sealed class Runner(
        XunitTest test, IMessageBus bus, ExceptionAggregator failures, CancellationTokenSource cancellation)
        : XunitTestRunner(
            test,
            bus,
            test.TestCase.TestMethod.TestClass.Class.ToRuntimeType(),
            [],
            test.TestCase.Method.ToRuntimeMethod(),
            test.TestCase.TestMethodArguments ?? [],
            test.TestCase.SkipReason,
            [],
            failures,
            cancellation)
    {
        protected override async Task<decimal> InvokeTestMethodAsync(ExceptionAggregator aggregator)
        {
            var started = Stopwatch.GetTimestamp();
            // The aggregator keeps the exception of a failed child, so the time is still returned.
            await aggregator.RunAsync(() => ClientProcess.RunAsync(TestClass, TestMethod.Name, TestMethodArguments));
            return (decimal)Stopwatch.GetElapsedTime(started).TotalSeconds;
        }
    }
}
