using System.Numerics;
using Zakidavos.Engine.Input;
using Zakidavos.Engine.Raylib;

namespace Zakidavos.Engine.Tests.Hosting;

/// <summary>How the window host turns the mouse button's queued events and state into what frames see.</summary>
public class MouseButtonReadTests
{
    [Theory]
    // press and release both queued before one read: the state shows nothing, the queue the click
    [InlineData(new[] { true, false }, false, false, "down,up")]
    // two whole clicks in one read count as one
    [InlineData(new[] { true, false, true, false }, false, false, "down,up")]
    [InlineData(new[] { true }, false, true, "down,held")]
    [InlineData(new bool[0], false, false, "none,none")]
    // no queue (the hook could not be put in): Raylib's press flag still gives the press
    [InlineData(new bool[0], true, true, "down,held")]
    public void Queued_events_then_the_state_give_one_press_per_click(bool[] edges, bool pressedFlag, bool held, string frames)
    {
        var input = new InputState();
        RaylibInput.ReportButton(input, new Vector2(5, 7), edges, pressedFlag, held);
        var seen = new List<string>();
        for (var i = 0; i < 2; i++)
        {
            input.LatchFrame();
            seen.Add(input.GetMouseButtonDown(0) ? "down" : input.GetMouseButtonUp(0) ? "up" : input.GetMouseButton(0) ? "held" : "none");
            // the next read finds the button as it is
            RaylibInput.ReportButton(input, new Vector2(5, 7), [], false, held);
        }
        Assert.Equal(frames, string.Join(',', seen));
        if (frames.StartsWith("down", StringComparison.Ordinal)) Assert.Equal(new Vector2(5, 7), input.MousePosition);
    }

    [Fact]
    public void The_shipped_library_lists_the_window_library_function_the_hook_calls()
    {
        if (!OperatingSystem.IsLinux()) return;
        var path = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        var symbols = ElfSymbols.TryRead(path);
        Assert.NotNull(symbols);
        Assert.NotNull(symbols.Address("GetWindowHandle"));
        Assert.NotNull(symbols.Address("glfwSetMouseButtonCallback"));
        Assert.True(symbols.Code("glfwSetMouseButtonCallback", 32).Length >= 16);
        Assert.Null(symbols.Address("NoSuchFunction"));
    }

    [Fact]
    public void A_truncated_or_missing_file_has_no_symbols()
    {
        var path = Path.Combine(Path.GetTempPath(), "not-elf-" + Environment.ProcessId + ".so");
        try
        {
            // an ELF header whose section table lies past the end of the file
            var file = new byte[128];
            ((ReadOnlySpan<byte>)[0x7F, (byte)'E', (byte)'L', (byte)'F', 2, 1]).CopyTo(file);
            BitConverter.TryWriteBytes(file.AsSpan(0x28), 0x10000UL);
            BitConverter.TryWriteBytes(file.AsSpan(0x3A), (ushort)64);
            BitConverter.TryWriteBytes(file.AsSpan(0x3C), (ushort)3);
            File.WriteAllBytes(path, file);
            Assert.Null(ElfSymbols.TryRead(path));
            Assert.Null(ElfSymbols.TryRead(path + ".missing"));
        }
        finally { File.Delete(path); }
    }
}
