/*
 * Root object of a save, unpacked by ReadSaveBytes, which refuses one without savedata.
 */
namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>A whole save file.</summary>
    public sealed class savecontainer
    {
        public savedata? savedata;
        public List<savebodies>? bodies;
        public List<savesn>? supernovas;
    }
}
