namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>The option indices; they outlive the scene and are stored in the settings file.</summary>
    public static class settings
    {
        /// <summary>The <see cref="bginst"/> of the user's own sky image.</summary>
        public const int CustomSky = 6;

        /// <summary>Background: 1 plain, 2 stars, 3 zodiac, 4 Milky Way, 5 green, 6 the user's image.</summary>
        public static int bginst;

        /// <summary>Graphics quality, 1 low to 3 high.</summary>
        public static int graphinst;

        /// <summary>Terrain detail, 1 to 4.</summary>
        public static int lodinst;

        /// <summary>1 when names, predicted paths and trails are shown.</summary>
        public static int labelinst, ppinst, trailsinst;

        /// <summary>Not 0 when the asteroid belt and the atmospheres are shown.</summary>
        public static int abinst, atmoinst;

        /// <summary>Step accuracy: 1 faster, 2 average, 3 more accurate.</summary>
        public static int timestepinst;

        /// <summary>Galactic star fields: 1 none, 2 the Milky Way's, 3 all.</summary>
        public static int sfinst;

        /// <summary>Render resolution, 1 low to 3 high.</summary>
        public static int resinst;

        /// <summary>1 when the content pack of that name is installed.</summary>
        public static int hdearth, hdmars, hdmoon, freepack1;

        static settings() => Reset();

        /// <summary>Returns to the options of a first start.</summary>
        public static void Reset()
        {
            bginst = 4;
            graphinst = lodinst = 3;
            labelinst = ppinst = trailsinst = abinst = atmoinst = 1;
            timestepinst = 200;
            sfinst = resinst = 2;
            hdearth = hdmars = hdmoon = freepack1 = 0;
        }
    }
}
