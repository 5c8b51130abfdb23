using System.Reflection;

namespace Zavrin.Game.Tests.Core;

/// <summary>The shared helpers' library is not a test project: a test compiled into it would never run.</summary>
public sealed class TestSupportTests
{
    [Fact]
    public void The_shared_helpers_hold_no_test()
    {
        var tests = typeof(GameTest).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(method => method.IsDefined(typeof(FactAttribute), inherit: true))
            .Select(method => method.DeclaringType!.Name + "." + method.Name);

        Assert.Empty(tests);
        Assert.NotEqual(typeof(TestSupportTests).Assembly, typeof(GameTest).Assembly);
    }
}
