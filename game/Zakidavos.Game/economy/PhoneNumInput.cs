using System.Globalization;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game;

/// <summary>The checks and the prompt shared by the dialogs that take a phone number.</summary>
public static class PhoneNumInput
{
    /// <summary>A typed number: not empty, not the prompt, and read as a number.</summary>
    public static bool IsNumber(string? text, string prompt) =>
        !string.IsNullOrEmpty(text) && text != prompt && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out _);

    /// <summary>Empties the input so that it shows the prompt until the player types.</summary>
    public static void ShowPrompt(InputField? input, string prompt)
    {
        if (input == null) return;
        input.DefaultText = prompt;
        input.Text = "";
    }
}
