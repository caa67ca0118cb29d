using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestCollectionOrderer("Vellmoor.Tests.SlowFirst", "Vellmoor.Tests")]

namespace Vellmoor.Tests;

/// <summary>
/// Starts the classes that hold a test marked <c>[Trait("Speed", "Slow")]</c> before the others, so that a whole run
/// played by one test does not begin when most of the others are over and then hold up the end on its own. The tests
/// of a real window start last, beside the long runs rather than after them, once the load has fallen.
/// </summary>
public sealed class SlowFirst : ITestCollectionOrderer
{
    readonly DefaultTestCollectionOrderer usual = new();

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> collections) =>
        usual.OrderTestCollections(collections)
            .OrderBy(collection => collection.DisplayName.EndsWith(RealWindow.Collection, StringComparison.Ordinal) ? 2
                : HoldsSlowTests(collection) ? 0 : 1);

    /// <summary>A class's own collection is named after the class.</summary>
    static bool HoldsSlowTests(ITestCollection collection) =>
        typeof(SlowFirst).Assembly.GetType(collection.DisplayName.Split(' ')[^1]) is { } type
        && (IsSlow(type) || type.GetMethods().Any(IsSlow));

    static bool IsSlow(System.Reflection.MemberInfo member) => member.GetCustomAttributesData().Any(trait =>
        trait.AttributeType == typeof(TraitAttribute)
        && trait.ConstructorArguments.Select(argument => argument.Value).SequenceEqual(["Speed", "Slow"]));
}
