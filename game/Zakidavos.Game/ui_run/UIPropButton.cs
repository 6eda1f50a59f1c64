namespace Zakidavos.Game;

/// <summary>An in-run button that uses a bought prop, with a cool-down.</summary>
public class UIPropButton : Component
{
    public BaseGameProp? prop;
    public float CD;
    public float CoolDownLeft { get; private set; }
    public int ShownCount { get; private set; }

    public void UpdateUI() => ShownCount = prop?.nCount ?? 0;

    public void OnClicked()
    {
        if (prop == null || CoolDownLeft > 0 || prop.nCount == 0) return;
        prop.OnClicked();
        CoolDownLeft = CD;
        UpdateUI();
    }

    protected override void OnFrame()
    {
        if (CoolDownLeft > 0) CoolDownLeft = MathF.Max(0, CoolDownLeft - Frame.DeltaTime);
    }
}
