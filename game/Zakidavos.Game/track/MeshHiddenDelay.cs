using System.Collections;
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game.Track;

/// <summary>Hides its object's mesh a few seconds after the object is shown.</summary>
public class MeshHiddenDelay : Component
{
    public int m_Delay;
    public MeshRenderer? m_MeshRender;

    protected override void OnEnabled()
    {
        m_MeshRender = GetComponent<MeshRenderer>();
        if (m_MeshRender is { Enabled: true }) StartRoutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(m_Delay);
        if (m_MeshRender != null) m_MeshRender.Enabled = false;
    }
}
