namespace Zakidavos.Engine.Rendering;

/// <summary>Where particles live: moving with the system's transform, or left behind in the world.</summary>
public enum ParticleSpace { Local, World }
