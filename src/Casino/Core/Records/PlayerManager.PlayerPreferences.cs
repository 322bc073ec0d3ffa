/*
 * Holds the language, audio and notification settings, whose constructor values also serve as the
 * model that RecordRepair.Shape restores from.
 */
namespace Vornak.Casino;

public partial class PlayerManager
{
    /// <summary>The saved settings ("preferencesKQD.dat").</summary>
    public class PlayerPreferences
    {
        /// <summary>Language code 0 to 6; -1 follows the desktop's language.</summary>
        public int lang;
        public bool music;
        public bool sounds;
        /// <summary>
        /// RecordRepair.Preferences resets a volume outside 0 to 1, such as 1.5, to 1.
        /// </summary>
        public float musicVolume;
        public float soundsVolume;
        public bool notifications;
        public bool vibrations;

        public PlayerPreferences()
        {
            lang = -1;
            music = true;
            sounds = true;
            musicVolume = 1f;
            soundsVolume = 1f;
            notifications = false;
            vibrations = false;
        }
    }
}
