using Engine;
using Engine.Audio;

namespace Vornak.Casino;

/// <summary>
/// The table's screen side: the background's fit to the screen, the table info with the blinds, the table's music,
/// and the snapshot of the hand when the app is paused or loses focus.
/// </summary>
public partial class GameControllerPoker
{
    /// <summary>The table's music source; none without a screen.</summary>
    public AudioSource? musicGame;

    /// <summary>At set-up: the table's music loops with the sounds on and stops with them off.</summary>
    public void SetMusicAndSounds()
    {
        if (musicGame == null) return;
        if (!The.PlayerManager.Preferences.sounds)
        {
            musicGame.Stop();
            return;
        }
        musicGame.Loop = true;
        musicGame.Clip ??= Art.TableMusic.TryGet();
        if (musicGame.Clip != null && !musicGame.IsPlaying) musicGame.Play();
    }

    /// <summary>Each frame: the music loop, rendered after the start, joins the table once it is ready.</summary>
    protected override void Update()
    {
        if (musicGame is { Clip: null } && The.PlayerManager.Preferences.sounds && Art.TableMusic.TryGet() != null) SetMusicAndSounds();
    }

    // Pausing the app or leaving its window takes the hand's snapshot; the hand goes on.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveCurrentGame();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) SaveCurrentGame();
    }

    public string tableInfoSBValue = "", tableInfoBBValue = "";
    public bool tableInfoShown;

    /// <summary>
    /// The background's vertical scale for a screen of aspect <paramref name="ratio"/> (width / height): narrower
    /// screens stretch it taller; from 1.67 on it keeps <paramref name="current"/>.
    /// </summary>
    public static float GetBackgroundScaleY(float ratio, float current) => ratio switch
    {
        < 1.34f => 1.6f,
        < 1.41f => 1.525f,
        < 1.59f => 1.425f,
        < 1.67f => 1.325f,
        _ => current,
    };

    /// <summary>The small blind is half the big blind; both in the money format.</summary>
    public void InitTableInfo()
    {
        long bb = Data.bigBlindValue;
        tableInfoSBValue = Format.GetMoney(bb / 2);
        tableInfoBBValue = Format.GetMoney(bb);
        tableInfoShown = true;
    }

    public void ShowTableInfo() => tableInfoShown = true;

    public void HideTableInfo() => tableInfoShown = false;
}
