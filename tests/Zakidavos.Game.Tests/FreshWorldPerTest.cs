using System.Reflection;
using Xunit.Sdk;

[assembly: Zakidavos.Game.Tests.FreshWorldPerTest]

namespace Zakidavos.Game.Tests;

/// <summary>
/// After each test its thread forgets the test's world, any state used outside one and its host (data folder,
/// preferences, clock), so the next test on that thread starts afresh and never falls back on another thread's.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class FreshWorldPerTestAttribute : BeforeAfterTestAttribute
{
    public override void After(MethodInfo methodUnderTest)
    {
        Zakidavos.Engine.World.ResetThread();
        Zakidavos.Engine.World.ResetThreadHost();
    }
}
