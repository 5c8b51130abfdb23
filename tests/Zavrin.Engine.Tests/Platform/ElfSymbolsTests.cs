/*
 * Checks that ElfSymbols.Find gives a distinct, non-zero value for each button function in the
 * window library that sits beside the test build, and an empty result for bytes that are not a
 * whole ELF file.
 */
using Zavrin.Engine.Platform;

namespace Zavrin.Engine.Tests.Platform;

public sealed class ElfSymbolsTests
{
    private static readonly string[] ButtonHookNames = ["InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"];

    // Quick taps are read through these; a window library built without them would silently lose taps again.
    [Fact]
    public void The_shipped_window_library_names_the_functions_the_button_queue_needs()
    {
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

        var found = ElfSymbols.Find(File.ReadAllBytes(library), ButtonHookNames);

        // Both sides are sorted, so the order in which the lookup lists its names does not matter.
        Assert.Equal(ButtonHookNames.Order(), found.Keys.Order());
        Assert.All(found.Values, v => Assert.NotEqual(0ul, v));
        Assert.Equal(3, found.Values.Distinct().Count());
    }

    [Theory]
    [InlineData("")]
    [InlineData("not an ELF file at all, just some text long enough to pass for a header............")]
    [InlineData("\u007fELF\u0002\u0001 a header whose section table points past the end of the file.............")]
    public void Anything_but_a_whole_ELF_file_names_nothing(string content)
    {
        var bytes = System.Text.Encoding.Latin1.GetBytes(content);
        // A 64-bit ELF header keeps its section table offset from byte 0x28 on; the length check
        // lets the empty case through untouched.
        if (bytes.Length > 0x40)
            bytes[0x28] = 0xFF;

        Assert.Empty(ElfSymbols.Find(bytes, ButtonHookNames));
    }
}
