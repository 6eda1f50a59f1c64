namespace Zakidavos.Game.Run;

/// <summary>The runner's particle effects, in the order of the "EffectItems" pool group.</summary>
public enum PlayerParticleEffect
{
    DustLand = 0,
    DustSlide = 1,
    CoinMagnet = 2,
    Boost = 3,
    Shield = 4,
    Activate = 5,
    ObjectGrab = 6,
    DeathByFire = 7,
    Kestrel = 8,
    SwimTrail = 9,
    SwimSplashIn = 10,
    SwimRipples = 11,
    SuperMagnet = 12,
    FlyInBonustime = 13,
    DustSlideLoop = 14,
}
