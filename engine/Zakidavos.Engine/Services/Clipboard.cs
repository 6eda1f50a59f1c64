namespace Zakidavos.Engine.Services;

/// <summary>The system clipboard, as the window's backend offers it; without a window the text is only kept here.</summary>
public static class Clipboard
{
    /// <summary>Puts text on the system clipboard; set by the window's backend.</summary>
    public static Action<string>? Backend { get; set; }

    /// <summary>The text last put on the clipboard through this class.</summary>
    public static string LastText { get; private set; } = "";

    public static void SetText(string text)
    {
        LastText = text;
        Backend?.Invoke(text);
    }

    /// <summary>Forgets the kept text (each test starts without one).</summary>
    public static void Reset() => LastText = "";
}
