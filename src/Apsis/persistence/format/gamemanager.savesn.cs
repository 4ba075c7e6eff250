namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>A free supernova shell in a save. The members' names and order are the file format.</summary>
    public sealed class savesn
    {
        public Vector3 currentpos;

        /// <summary>Its size, and the brightness of its shell, dust and light.</summary>
        public float currentscale, snintens, dustintens, lightintens;

        /// <summary>The name of the star that exploded.</summary>
        public string? progenitor;
    }
}
