using System.Runtime.CompilerServices;

// The engine keeps one current runtime and static time/input, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Casino.Tests;

internal static class TestAssemblySetup
{
    /// <summary>A broken money invariant fails the test that caused it, in Debug and Release test runs alike.</summary>
    [ModuleInitializer]
    internal static void StrictInvariants() => Vornak.Casino.MoneyInvariant.Strict = true;
}
