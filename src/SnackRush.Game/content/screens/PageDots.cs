using SnackRush.UI;

namespace SnackRush.Content.Screens;

/// <summary>Five dots under the level pages; the one of the page being shown is lit.</summary>
public sealed class PageDots : Component
{
    public UIManager? m_Ui;

    public List<UiPanel> m_Dots = [];

    private static readonly Rgba Lit = Rgba.Hex(0xFFC94A);
    private static readonly Rgba Dim = Rgba.Hex(0xFFF4DC).WithAlpha(120);

    protected override void OnFrame()
    {
        if (m_Ui is null)
        {
            return;
        }
        for (var i = 0; i < m_Dots.Count; i++)
        {
            var dot = m_Dots[i];
            var lit = i == m_Ui.m_SelectedLevelPage;
            dot.Fill = lit ? Lit : Dim;
            dot.FillBottom = lit ? Lit : Dim;
            var scale = lit ? new Vector3(1.25f, 1.25f, 1f) : Vector3.One;
            if (dot.Owner.LocalScale != scale)
            {
                dot.Owner.LocalScale = scale;
            }
        }
    }
}

/// <summary>
/// Keeps only the level pages that reach into the screen active, so the four pages out of sight cost nothing to draw;
/// a page gliding in shows as soon as its edge enters.
/// </summary>
public sealed class PageCulling : Component
{
    /// <summary>Half the canvas width plus half a page: a page whose centre is nearer than this shows.</summary>
    public float m_Reach = (UiCanvas.ReferenceSize.X * 0.5f) + 500f;

    protected override void OnFrame()
    {
        for (var i = 0; i < Owner.ChildCount; i++)
        {
            var page = Owner.GetChild(i);
            page.SetActive(MathF.Abs(page.Position.X) < m_Reach);
        }
    }
}
