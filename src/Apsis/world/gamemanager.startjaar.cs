namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>What one main scene hands over to the next across a restart.</summary>
    public static class startjaar
    {
        /// <summary>The path or scenario name of the save to load.</summary>
        public static string? savetoload;

        /// <summary>The name of the body that an event's camera follows.</summary>
        public static string? eventtarget;

        /// <summary>Yaw and pitch in degrees of an event's camera.</summary>
        public static int eventxdeg, eventydeg;

        /// <summary>Camera distance in scene units and time scale of an event.</summary>
        public static float eventdist, eventts;

        /// <summary>The start date in UTC; the smallest date means that none was chosen.</summary>
        public static DateTime datum { get; set; }

        /// <summary>Whether <see cref="savetoload"/> names a built-in scenario.</summary>
        public static bool isScenario { get; set; }

        public static bool SavePending => !string.IsNullOrEmpty(savetoload);

        /// <summary>Forgets everything, so that the next scene shows the start menu.</summary>
        public static void Reset()
        {
            savetoload = eventtarget = null;
            datum = DateTime.MinValue;
            isScenario = false;
        }
    }
}
