using System.Diagnostics;
using System.Globalization;

namespace Zakidavos.Bench;

/// <summary>
/// Real keyboard and mouse events for the game's window, sent through the X server's test extension with
/// xdotool, so they reach the game the way a player's do: through the window host's input poll.
/// </summary>
internal sealed class XInput
{
    private readonly string _window;

    private XInput(string window) => _window = window;

    public static bool IsAvailable() => Exec("version", out _) == 0;

    /// <summary>The window with that exact title, or null while it is not mapped yet.</summary>
    public static XInput? Find(string title)
    {
        if (Exec("search --name \"^" + title.Replace("(", "\\(").Replace(")", "\\)") + "$\"", out var found) != 0) return null;
        var first = found.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
        return first == null ? null : new XInput(first);
    }

    /// <summary>Puts the pointer on the window (a window without a manager gets the keys under the pointer) and focuses it.</summary>
    public void Focus()
    {
        MoveTo(2, 2);
        Exec("windowfocus " + _window, out _);
    }

    /// <summary>Moves the pointer to a point in the window (top-left origin, y down).</summary>
    public void MoveTo(float x, float y) =>
        Exec(string.Create(CultureInfo.InvariantCulture, $"mousemove --window {_window} {(int)MathF.Round(x)} {(int)MathF.Round(y)}"), out _);

    public void MouseDown() => Exec("mousedown 1", out _);

    public void MouseUp() => Exec("mouseup 1", out _);

    /// <summary>An X key name: Up, Down, Left, Right, w, a, s, d, z, x, p, Escape.</summary>
    public void KeyDown(string key) => Exec("keydown " + key, out _);

    public void KeyUp(string key) => Exec("keyup " + key, out _);

    private static int Exec(string args, out string output)
    {
        output = "";
        try
        {
            using var p = Process.Start(new ProcessStartInfo("xdotool", args)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (p == null) return -1;
            output = p.StandardOutput.ReadToEnd();
            p.StandardError.ReadToEnd();
            p.WaitForExit();
            return p.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1;
        }
    }
}
