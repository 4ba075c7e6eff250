namespace Apsis;

/// <summary>Which faces of a procedural planet are shown.</summary>
public enum FaceRenderMask { All, Top, Bottom, Left, Right, Front, Back }
