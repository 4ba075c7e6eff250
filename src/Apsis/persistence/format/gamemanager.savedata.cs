namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>The scene-level state in a save. The members' names and order are the file format.</summary>
    public sealed class savedata
    {
        /// <summary>The time scale to resume with.</summary>
        public float tijdschaal;

        /// <summary>The calculation mode, and the names of the followed and the centred object.</summary>
        public string? mode, cameratarget, centertarget;

        /// <summary>The simulated date, and the local time of saving.</summary>
        public DateTime simtijd, savetijd;

        /// <summary>The follow camera's distance in scene units, and its yaw and pitch in degrees.</summary>
        public float cameradist, xdeg, ydeg;

        /// <summary>The barycentres of the three binary stars.</summary>
        public Double3 alphacbcpos, procyonbcpos, siriusbcpos;

        /// <summary>Where an Oort cloud without a star lies; infinite when there is none.</summary>
        public Double3 oortcloudpos;

        public int onsurface, buildyourown;

        /// <summary>The body stood on.</summary>
        public string? surfacebody;

        /// <summary>The standing point in that body's frame, and the camera's Euler angles there.</summary>
        public Vector3 surfaceloc, camerarot;

        /// <summary>The background option; the rest describes the custom sky.</summary>
        public int bginst;

        public float bgrot, bgexposure;
        public Color bgtint;

        public static Double3 NoOortCloud => new(double.PositiveInfinity, double.PositiveInfinity, double.PositiveInfinity);
    }
}
