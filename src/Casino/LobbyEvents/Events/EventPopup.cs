using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// A lobby event's pop-up: it grows out of its top-bar button to the middle of the screen in a quarter second
/// with an overshoot, and shrinks back into the button in a tenth of a second, its canvas then disabled.
/// </summary>
public abstract class EventPopup : Behaviour
{
    public const float DURATION_SHOW = 0.25f, DURATION_HIDE = 0.1f;

    public TopBar? m_topBar;
    public ShopController? m_shopController;
    /// <summary>The pop-up's canvas: enabled means shown.</summary>
    public Canvas? m_main;
    /// <summary>The panel that flies in and out.</summary>
    public Transform? m_content;
    public Button? m_btnClose, m_shadow;
    public bool m_interactionsDisabled;

    private Tween m_move, m_scale;

    /// <summary>The top-bar button this pop-up grows from.</summary>
    public abstract TopBar.TopBarItem Item { get; }

    public bool IsShown => m_main != null && m_main.Enabled;

    protected override void Awake()
    {
        Tweens.Recycling = true;
        m_btnClose?.OnClick.AddListener(Hide);
        m_shadow?.OnClick.AddListener(Hide);
    }

    private Vector3 ButtonPos(float z)
    {
        var p = m_topBar?.GetEventButtonPos(Item) ?? Vector2.Zero;
        return new Vector3(p.X, p.Y, z);
    }

    public virtual void Show()
    {
        if (m_content == null || m_main == null) return;
        m_move.Cancel();
        m_scale.Cancel();
        m_content.LocalScale = new Vector3(0f, 0f, 1f);
        m_main.Enabled = true;
        float z = m_content.Position.Z;
        m_content.Position = ButtonPos(z);
        m_move = m_content.MoveTo(new Vector3(0f, 0f, z), DURATION_SHOW).Eased(Ease.OutBack);
        m_scale = m_content.ScaleTo(Vector3.One, DURATION_SHOW).Eased(Ease.OutBack).WhenCompleted(LogShown);
    }

    public virtual void Hide()
    {
        if (m_interactionsDisabled || m_content == null || m_main == null || !m_main.Enabled) return;
        BeforeHide();
        m_move.Cancel();
        m_scale.Cancel();
        var canvas = m_main;
        m_move = m_content.MoveTo(ButtonPos(m_content.Position.Z), DURATION_HIDE);
        m_scale = m_content.ScaleTo(new Vector3(0f, 0f, 1f), DURATION_HIDE).WhenCompleted(() =>
        {
            canvas.Enabled = false;
            Debug.Log("EVENTS> hidden " + Item);
        });
    }

    protected virtual void BeforeHide() { }

    /// <summary>"EVENTS> shown ITEM" with the window pixel of the close button, for tools that drive the window.</summary>
    private void LogShown()
    {
        var line = new System.Text.StringBuilder("EVENTS> shown ").Append(Item.ToString());
        LobbyController.Append(line, "Close", m_btnClose?.GameObject);
        Debug.Log(line.ToString());
    }

    /// <summary>The pop-up's time text while no event runs.</summary>
    public const string IDLE_TIME = "0:00:00";
}
