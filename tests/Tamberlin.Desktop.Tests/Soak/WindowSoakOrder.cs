using Xunit.Abstractions;

namespace Tamberlin.Desktop.Tests.Soak;

/// <summary>Runs the soak's starting test first and its verdict last; the rest keep their order between.</summary>
public sealed class WindowSoakOrder : ITestCollectionOrderer
{
    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.OrderBy(c => c.DisplayName.Contains(nameof(WindowSoakStartTests), StringComparison.Ordinal) ? 0
            : c.DisplayName.Contains(nameof(WindowSoakVerdictTests), StringComparison.Ordinal) ? 2 : 1);
}
