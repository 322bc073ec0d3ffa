/*
 * Toggles a button between shown and wiped away. Both directions go through Begin, which uses
 * animate as the lock and starts one coroutine by name; that coroutine clears the lock when its
 * visible part is over. Hiding also runs ParticlePulse alongside, and showing restores the
 * pointer, mask and button that hiding changed.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// Wipes a button away behind a mask while a particle emitter runs across it, and brings it back. A press
/// while either runs is dropped.
/// </summary>
public class BtnToParticlesScript : Behaviour
{
    public GameObject? btn;
    public GameObject? mask;
    public GameObject? pointer;
    public GameObject? posA;
    public GameObject? posB;
    public ParticleEmitter? partSystem;
    public float duration = 0.3f;
    public float[] particlesShapeScaleX = { 0.35f, 0.45f };
    public bool animate;

    protected override void Awake() => Tweens.Recycling = true;

    protected override void Start()
    {
        partSystem?.GameObject.SetActive(false);
        if (pointer != null && posA != null) pointer.Transform.Position = posA.Transform.Position;
        btn?.SetActive(true);
        MaskToButtonSize();
        animate = false;
    }

    public void PressedBtn()
    {
        // A missing button counts as hidden, so the press takes the show path.
        if (btn != null && btn.ActiveSelf) HideBtn(); else ShowBtn();
    }

    public void HideBtn() => Begin(nameof(HideSequence));

    public void ShowBtn() => Begin(nameof(ShowSequence));

    private void Begin(string sequence)
    {
        if (animate) return;
        animate = true;
        // A hide may still be in its last 5 s wait although animate is false. Left running, it
        // would switch the emitter off during a later hide.
        StopCoroutine(nameof(HideSequence));
        StopCoroutine(nameof(ShowSequence));
        StopCoroutine(nameof(ParticlePulse));
        StartCoroutine(sequence);
    }

    private IEnumerator HideSequence()
    {
        if (mask != null) ((RectTransform)mask.Transform).WidthTo(0f, duration);
        StopCoroutine(nameof(ParticlePulse));
        StartCoroutine(nameof(ParticlePulse));
        if (partSystem != null)
        {
            partSystem.GameObject.SetActive(true);
            partSystem.Play();
        }
        if (pointer != null && posB != null)
        {
            var p = pointer.Transform.Position;
            // Only X comes from posB; the pointer keeps its height, and Z becomes 0.
            pointer.Transform.MoveTo(new Vector3(posB.Transform.Position.X, p.Y, 0f), duration);
        }
        yield return new WaitForSeconds(duration);
        btn?.SetActive(false);
        partSystem?.Stop();
        // Presses are accepted from here on, while the emitter object stays active for 5 s more
        // unless Begin stops this sequence first.
        animate = false;
        yield return new WaitForSeconds(5f);
        partSystem?.GameObject.SetActive(false);
        yield return null;
    }

    /// <summary>
    /// Needs two entries in particlesShapeScaleX. With a duration of 0.3 the first scale holds for
    /// 0.03 s, the second for 0.24 s, then the first returns for the remaining 0.03 s.
    /// </summary>
    private IEnumerator ParticlePulse()
    {
        SetShapeScaleX(particlesShapeScaleX[0]);
        yield return new WaitForSeconds(duration / 10f);
        SetShapeScaleX(particlesShapeScaleX[1]);
        yield return new WaitForSeconds(duration - duration / 5f);
        SetShapeScaleX(particlesShapeScaleX[0]);
        yield return null;
    }

    private IEnumerator ShowSequence()
    {
        if (partSystem != null)
        {
            partSystem.Stop();
            partSystem.GameObject.SetActive(false);
        }
        if (pointer != null && posA != null) pointer.Transform.Position = posA.Transform.Position;
        btn?.SetActive(true);
        // Undoes the zero width the hide left on the mask.
        MaskToButtonSize();
        animate = false;
        yield return null;
    }

    private void SetShapeScaleX(float x)
    {
        if (partSystem != null) partSystem.ShapeScale = new Vector2(x, partSystem.ShapeScale.Y);
    }

    private void MaskToButtonSize()
    {
        if (mask != null && btn != null) ((RectTransform)mask.Transform).SizeDelta = ((RectTransform)btn.Transform).SizeDelta;
    }
}
