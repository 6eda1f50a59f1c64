/*
 * Runs one currency cell of the developer menu. Initialize picks the texts, icon and button
 * amounts for coins or gems and connects the buttons and both sliders to the handlers here. The
 * sliders act as two-position switches that set AddingCurrency and CurrencyMultiplier, and a
 * button press combines those two with the number on its label to change the player's balance. The
 * string and multiplier tables are indexed by the currency's enum value, so their order must
 * follow the enum.
 */
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Ui;

/// <summary>A developer-menu cell of six buttons that add or remove coins or gems, with a multiplier.</summary>
public class DebugCell_Currency : DebugCell
{
    public enum DebugCurrencyType { Coins = 0, Gems = 1 }

    public static readonly string[] TitleStrings = { "Coins", "Gems" };
    public static readonly string[] DescriptionStrings = { "coin", "gem" };
    public static readonly string[] SpriteStrings = { "powerup_coin_bonus", "gem" };

    /// <summary>
    /// The amounts are shown on the buttons and parsed back from there when pressed, so they must
    /// stay plain integers; text such as "1,000" would be read as 0.
    /// </summary>
    public static readonly string[][] ButtonStrings =
    {
        new[] { "10", "25", "50", "100", "500", "1000" },
        new[] { "1", "2", "5", "10", "50", "100" },
    };

    /// <summary>The multiplier with its switch off and on, per currency.</summary>
    public static readonly int[][] MultiplierValues = { new[] { 1, 100 }, new[] { 1, 10 } };

    public DebugCurrencyType CurrencyType;
    public Sprite? IconSprite;
    public Label? TitleLabel, DescriptionLabel;
    public Slider? AddOrRemoveSlider, MultiplierSlider;
    public ImageButton? AddOrRemoveButton, MultiplierButton;
    public Transform?[] Buttons = new Transform?[6];
    public bool AddingCurrency = true;
    public int CurrencyMultiplier = 1;

    /// <summary>
    /// Missing parts do not stop the setup: whatever is present is still filled in and connected,
    /// and the result is true only when nothing was missing. Two cases end it early with false: a
    /// cell without drag contents, and a button array that does not hold six entries, which leaves
    /// the sliders unconnected.
    /// </summary>
    public bool Initialize(SceneObject cell, DraggablePanel? panel, DebugCurrencyType inType)
    {
        if (!base.Initialize(cell, panel)) return false;
        CurrencyType = inType;
        var t = (int)inType;
        cell.Name = "DebugCell_" + inType;
        var complete = true;
        if (TitleLabel != null) TitleLabel.Text = TitleStrings[t];
        else complete = false;
        if (DescriptionLabel != null) DescriptionLabel.Text = "Adjust your " + DescriptionStrings[t] + " count.";
        else complete = false;
        if (IconSprite != null) IconSprite.SpriteName = SpriteStrings[t];
        else complete = false;
        if (Buttons.Length != 6) return false;
        for (var i = 0; i < Buttons.Length; i++)
        {
            var button = Buttons[i];
            var message = button?.Object.GetComponent<ButtonMessage>();
            var amount = button?.Find("Amount")?.Object.GetComponent<Label>();
            // Handlers are passed by name, here and for the sliders; nameof keeps those names in
            // step when a method is renamed.
            if (message != null) message.SetCallback(Object, nameof(OnCurrencyButton));
            if (amount != null) amount.Text = ButtonStrings[t][i];
            if (message == null || amount == null) complete = false;
        }
        if (AddOrRemoveSlider != null)
        {
            AddOrRemoveSlider.EventReceiver = Object;
            AddOrRemoveSlider.FunctionName = nameof(OnAddRemoveSliderChange);
        }
        else complete = false;
        if (MultiplierSlider != null)
        {
            MultiplierSlider.EventReceiver = Object;
            MultiplierSlider.FunctionName = nameof(OnMultiplierSliderChange);
        }
        else complete = false;
        return complete;
    }

    /// <summary>
    /// Subscribes on enable and unsubscribes on disable, so repeated showing does not stack
    /// handlers. A slider assigned after this hook has run gets its release handler only at the
    /// next enable.
    /// </summary>
    protected override void OnEnabled()
    {
        if (AddOrRemoveSlider != null) AddOrRemoveSlider.Released += OnAddRemoveDonePressed;
        if (MultiplierSlider != null) MultiplierSlider.Released += OnMultiplierDonePressed;
    }

    protected override void OnDisabled()
    {
        if (AddOrRemoveSlider != null) AddOrRemoveSlider.Released -= OnAddRemoveDonePressed;
        if (MultiplierSlider != null) MultiplierSlider.Released -= OnMultiplierDonePressed;
    }

    public void OnAddRemoveSliderChange(float v) => AddingCurrency = Switch(AddOrRemoveSlider, AddOrRemoveButton, v);

    /// <summary>
    /// Looks up the multiplier for the current currency: switched on it is 100 for coins and 10 for
    /// gems, and off it is 1 for both.
    /// </summary>
    public void OnMultiplierSliderChange(float v)
    {
        var on = Switch(MultiplierSlider, MultiplierButton, v);
        CurrencyMultiplier = MultiplierValues[(int)CurrencyType][on ? 1 : 0];
    }

    /// <summary>
    /// On release the slider is handed to the shared snap helper with the same two end positions,
    /// 0.75 and 0.25, that Switch clamps to while dragging.
    /// </summary>
    public void OnAddRemoveDonePressed(float v) => UISettingsViewController.SnapSwitch(AddOrRemoveSlider, v, 0.75f, 0.25f);

    public void OnMultiplierDonePressed(float v) => UISettingsViewController.SnapSwitch(MultiplierSlider, v, 0.75f, 0.25f);

    /// <summary>
    /// Keeps the thumb between 0.25 and 0.75 and reads anything above the middle as on; exactly 0.5
    /// counts as off. A missing slider still yields a state from the value passed in.
    /// </summary>
    private static bool Switch(Slider? slider, ImageButton? thumb, float v)
    {
        v = Math.Clamp(v, 0.25f, 0.75f);
        if (slider != null) slider.Value = v;
        var on = v > 0.5f;
        UISettingsViewController.ShowToggleThumb(thumb, on);
        return on;
    }

    /// <summary>Adds (or removes) the button's amount times the multiplier; the balance stays at 0 or above.</summary>
    public void OnCurrencyButton(SceneObject button)
    {
        // The "500" coin button with the multiplier on gives 500 * 100 = 50000. A missing or
        // unreadable label gives 0, which the next check turns into no change.
        var amount = ChildNumber(button, "Amount") * CurrencyMultiplier;
        if (amount <= 0) return;
        if (!AddingCurrency) amount = -amount;
        var player = GameProfile.SharedInstance?.Player;
        if (player == null) return;
        // Removing more than the player owns empties the balance: 120 coins less 500 becomes 0,
        // not -380.
        if (CurrencyType == DebugCurrencyType.Coins) player.coinCount = Math.Max(0, player.coinCount + amount);
        else player.specialCurrencyCount = Math.Max(0, player.specialCurrencyCount + amount);
    }
}
