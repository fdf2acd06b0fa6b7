using System.Collections.Concurrent;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>
/// Says on the console, once per test run and reason, why tests are skipped: the runner shows a skip's
/// reason only at a higher verbosity, so a plain <c>dotnet test</c> would only count them. The words go
/// out as xunit's diagnostic messages (switched on in xunit.runner.json), which the runner prints.
/// </summary>
internal static class SkipNotice
{
    private static readonly ConcurrentDictionary<string, bool> Said = new(StringComparer.Ordinal);

    public static void Say(IMessageSink sink, IAttributeInfo attribute)
    {
        if (attribute.GetNamedArgument<string>(nameof(FactAttribute.Skip)) is { Length: > 0 } reason && Said.TryAdd(reason, true))
            sink.OnMessage(new DiagnosticMessage($"Skipping tests: {reason}"));
    }
}

/// <summary>Finds a fact as xunit does, and says why it is skipped (<see cref="SkipNotice"/>).</summary>
public sealed class SkipSayingFactDiscoverer(IMessageSink diagnosticMessageSink) : FactDiscoverer(diagnosticMessageSink)
{
    public override IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo factAttribute)
    {
        SkipNotice.Say(DiagnosticMessageSink, factAttribute);
        return base.Discover(discoveryOptions, testMethod, factAttribute);
    }
}

/// <summary>Finds a theory's cases as xunit does, and says why they are skipped (<see cref="SkipNotice"/>).</summary>
public sealed class SkipSayingTheoryDiscoverer(IMessageSink diagnosticMessageSink) : TheoryDiscoverer(diagnosticMessageSink)
{
    public override IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo theoryAttribute)
    {
        SkipNotice.Say(DiagnosticMessageSink, theoryAttribute);
        return base.Discover(discoveryOptions, testMethod, theoryAttribute);
    }
}
