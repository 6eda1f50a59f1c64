using System.Globalization;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Economy;

/// <summary>The checks and the prompt shared by the dialogs that take a phone number.</summary>
public static class PhoneNumInput
{
    /// <summary>What an empty phone-number input shows.</summary>
    public static string Prompt => StringZh.Txt("UIComptePhoneNumDialog_1");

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

    /// <summary>The number typed into a phone-number input; none when it is not one, and the input is emptied.</summary>
    public static string? TakeNumber(InputField? input)
    {
        var text = input?.Text ?? "";
        if (IsNumber(text, Prompt)) return text;
        if (input != null) input.Text = "";
        return null;
    }
}
