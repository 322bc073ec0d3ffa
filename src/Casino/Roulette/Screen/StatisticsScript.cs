using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The scene data of an older statistics dialog: its objects, texts, colours and timings. Nothing reads it;
/// the statistics screen of the table is <see cref="StatisticsController"/>.
/// </summary>
public class StatisticsScript : Behaviour
{
    public GameObject? objStatisticsDialog;
    public GameObject? numbersGroup;
    public GameObject[] objNumber = Array.Empty<GameObject>();
    public GameObject[] objNumberValue = Array.Empty<GameObject>();
    public GameObject[] objBgColor = Array.Empty<GameObject>();
    public Image[] numberBg = Array.Empty<Image>();
    public Text[] numberValue = Array.Empty<Text>();
    public Color[] bgColor = Array.Empty<Color>();
    public GameObject? resultLastSpinValue;
    public GameObject? resultSessionValue;
    public Text? textLastSpinValue;
    public Text? textSessionValue;
    public Ease easeOpen = Ease.OutBack;
    public Ease easeClose = Ease.Flash;
    public float closeChipsListCounter;
    public GameObject? soundDialog;
    public float durationOpen = 0.2f;
    public float durationClose = 0.2f;
    public CanvasGroup? canvasGroup;
}
