using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The sign-in row: a Facebook and a Google button, each with its log-out button. No sign-in service stands
/// behind them (nothing is sent anywhere and nothing is stored): a press only switches the button to its
/// signed-in look, and at most one of the two shows it. The row shows only while the screen is online.
/// </summary>
public partial class SettingsController
{
    /// <summary>How far a signed-in button moves left to make room for its log-out button.</summary>
    public const float SIGNED_IN_X = -100f;

    public Button? m_btnFacebook, m_btnGoogle, m_btnFacebookLogOut, m_btnGoogleLogOut;
    /// <summary>Signed-out look (active) and signed-in look (inactive) of each sign-in button.</summary>
    public CanvasGroup? m_btnFacebookActive, m_btnFacebookInactive, m_btnGoogleActive, m_btnGoogleInactive;
    public bool m_facebookLoggedIn, m_googleLoggedIn;

    private void BindSignIn()
    {
        m_btnFacebook?.OnClick.AddListener(OnButtonFacebookClicked);
        m_btnFacebookLogOut?.OnClick.AddListener(OnButtonFacebookLogOutClicked);
        m_btnGoogle?.OnClick.AddListener(OnButtonGoogleClicked);
        m_btnGoogleLogOut?.OnClick.AddListener(OnButtonGoogleLogOutClicked);
    }

    public void SetBtnFacebook() => SetSignInButton(m_btnFacebook, m_btnFacebookLogOut, m_btnFacebookActive, m_btnFacebookInactive, m_facebookLoggedIn);

    public void SetBtnGoogle() => SetSignInButton(m_btnGoogle, m_btnGoogleLogOut, m_btnGoogleActive, m_btnGoogleInactive, m_googleLoggedIn);

    public void OnButtonFacebookClicked() => SetLoggedIn(facebook: true, true);
    public void OnButtonFacebookLogOutClicked() => SetLoggedIn(facebook: true, false);
    public void OnButtonGoogleClicked() => SetLoggedIn(facebook: false, true);
    public void OnButtonGoogleLogOutClicked() => SetLoggedIn(facebook: false, false);

    // Signing in on one button signs the other out first.
    private void SetLoggedIn(bool facebook, bool loggedIn)
    {
        if ((facebook ? m_facebookLoggedIn : m_googleLoggedIn) == loggedIn) return;
        if (facebook) m_facebookLoggedIn = loggedIn;
        else m_googleLoggedIn = loggedIn;
        if (loggedIn) SetLoggedIn(!facebook, false);
        if (facebook) SwitchSignIn(m_btnFacebook, m_btnFacebookLogOut, m_btnFacebookActive, m_btnFacebookInactive, () => m_facebookLoggedIn);
        else SwitchSignIn(m_btnGoogle, m_btnGoogleLogOut, m_btnGoogleActive, m_btnGoogleInactive, () => m_googleLoggedIn);
    }

    /// <summary>Does nothing: there is no sign-in service to report to.</summary>
    public void SetSocialNetworkLoggedIn() { }

    // At once: shown only online, in the look of its state, moved left while signed in, its log-out beside it then.
    private void SetSignInButton(Button? button, Button? logOut, CanvasGroup? signedOut, CanvasGroup? signedIn, bool loggedIn)
    {
        if (button == null) return;
        button.GameObject.SetActive(m_online);
        logOut?.GameObject.SetActive(m_online && loggedIn);
        if (!m_online) return;
        SwitchLook(() => !loggedIn, signedOut, signedIn, null, null, null, true);
        var p = button.Transform.LocalPosition;
        button.Transform.LocalPosition = new Vector3(loggedIn ? SIGNED_IN_X : 0f, p.Y, p.Z);
    }

    private void SwitchSignIn(Button? button, Button? logOut, CanvasGroup? signedOut, CanvasGroup? signedIn, Func<bool> loggedIn)
    {
        bool now = loggedIn();
        SwitchLook(() => !loggedIn(), signedOut, signedIn, null, null, null, false);
        button?.Transform.MoveLocalXTo(now ? SIGNED_IN_X : 0f, LOOK_FADE);
        logOut?.GameObject.SetActive(now);
    }
}
