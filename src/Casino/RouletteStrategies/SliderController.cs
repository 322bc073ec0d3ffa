using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>A card slider's handle grows while it is held and shrinks back when let go; a disabled slider keeps its handle as it is.</summary>
public class SliderController : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const float HANDLE_SCALE_MIN = 1f;
    public const float HANDLE_SCALE_MAX = 1.2f;
    public const float DURATION_RESIZE = 0.1f;

    public Transform? handle;
    public bool pressedHandle;
    private Tween m_Resize;

    protected override void Start()
    {
        if (handle != null) handle.LocalScale = System.Numerics.Vector3.One;
    }

    private bool Interactable => GetComponent<Slider>() is { Interactable: true };

    public void OnPointerDown(PointerEventData eventData) => PressedHandle();
    public void OnPointerUp(PointerEventData eventData) => ReleasedHandle();

    public void PressedHandle()
    {
        if (!Interactable) return;
        Resize(HANDLE_SCALE_MAX);
        pressedHandle = true;
    }

    public void ReleasedHandle()
    {
        if (!Interactable) return;
        Resize(HANDLE_SCALE_MIN);
        pressedHandle = false;
    }

    // The newer size wins over a resize still under way.
    private void Resize(float scale)
    {
        if (handle == null || handle.LocalScale.X == scale) return;
        m_Resize.Cancel();
        m_Resize = handle.ScaleTo(new System.Numerics.Vector3(scale, scale, 1f), DURATION_RESIZE);
    }
}
