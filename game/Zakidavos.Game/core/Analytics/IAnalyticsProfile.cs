namespace Zakidavos.Game;

/// <summary>The profile figures that analytics events add as common statistics.</summary>
public interface IAnalyticsProfile
{
    /// <summary>A restricted store-demo profile sends no analytics.</summary>
    bool isRestrictedDemo { get; }

    int LifetimePlays { get; }

    int CoinBalance { get; }

    int GemBalance { get; }

    int CurrentRank { get; }
}
