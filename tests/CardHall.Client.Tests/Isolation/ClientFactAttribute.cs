using Xunit.Abstractions;
using Xunit.Sdk;

namespace CardHall.Client.Tests.Isolation;

/// <summary>A fact that runs in a process of its own.</summary>
[XunitTestCaseDiscoverer("CardHall.Client.Tests.Isolation.ClientFactDiscoverer", "CardHall.Client.Tests")]
[AttributeUsage(AttributeTargets.Method)]
public sealed class ClientFactAttribute : FactAttribute;

/// <summary>A theory each of whose rows runs in a process of its own. The arguments travel as JSON.</summary>
[XunitTestCaseDiscoverer("CardHall.Client.Tests.Isolation.ClientTheoryDiscoverer", "CardHall.Client.Tests")]
[AttributeUsage(AttributeTargets.Method)]
public sealed class ClientTheoryAttribute : TheoryAttribute;

public sealed class ClientFactDiscoverer(IMessageSink diagnostics) : FactDiscoverer(diagnostics)
{
    protected override IXunitTestCase CreateTestCase(
        ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo factAttribute) =>
        new IsolatedTestCase(DiagnosticMessageSink, testMethod, null);
}

public sealed class ClientTheoryDiscoverer(IMessageSink diagnostics) : TheoryDiscoverer(diagnostics)
{
    protected override IEnumerable<IXunitTestCase> CreateTestCasesForDataRow(
        ITestFrameworkDiscoveryOptions discoveryOptions,
        ITestMethod testMethod,
        IAttributeInfo theoryAttribute,
        object[] dataRow) =>
        [new IsolatedTestCase(DiagnosticMessageSink, testMethod, dataRow)];
}
