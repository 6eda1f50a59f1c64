global using System.Numerics;
global using Zakidavos.Engine;
global using Zakidavos.Engine.Rendering;
