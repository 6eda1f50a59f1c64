using System.Reflection;
using Xunit.Sdk;

[assembly: Zakidavos.Engine.Tests.FreshWorldPerTest]

namespace Zakidavos.Engine.Tests;

/// <summary>
/// After each test its thread forgets the test's world and any state used outside one, so the next test on that
/// thread starts from fresh class-wide state and never falls back on a world another thread runs.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class FreshWorldPerTestAttribute : BeforeAfterTestAttribute
{
    public override void After(MethodInfo methodUnderTest) => Zakidavos.Engine.World.ResetThread();
}
