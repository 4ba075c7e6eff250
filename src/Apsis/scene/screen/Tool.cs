namespace Apsis;

/// <summary>The places on the toolbar, from left to right.</summary>
public enum Tool
{
    Find,
    AddBody,
    Date,
    Home,
    Saves,
    Packs,
    Settings,
    Tips,
}
