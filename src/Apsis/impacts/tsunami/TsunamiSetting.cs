/*
 * Defines the tsunami settings, each with its key, range, default and display text; Value reads
 * and writes the preference store directly, so nothing is cached here.
 */
namespace Apsis;

/// <summary>One of the five things that the user may tune about tsunamis, kept in the preference store.</summary>
public sealed record TsunamiSetting(string Key, float Min, float Max, float Default, Func<float, string> Describe)
{
    public static readonly TsunamiSetting Height = new("tsuheight", 0, 0.01f, 0.005f, value => $"{Figure.Of(value * 100)}%");
    public static readonly TsunamiSetting Pacing = new("tsuspeed", 1, 8, 4.5f, value => $"x{Figure.Of(value)}");
    public static readonly TsunamiSetting Gain = new("tsugain", 0.8f, 3, 1.9f, value => Figure.Of(value));
    public static readonly TsunamiSetting Days = new("tsudays", 0.5f, 7, 3.75f, value => $"{Figure.Of(value)} d");
    public static readonly TsunamiSetting Opacity = new("tsuopacity", 0.2f, 1.5f, 1.24f, value => $"{Figure.Of(value * 100)}%");

    /// <summary>
    /// Must stay below the five fields: static initialisers run in textual order, and a field
    /// further down would still be null here.
    /// </summary>
    public static readonly IReadOnlyList<TsunamiSetting> All = [Height, Pacing, Gain, Days, Opacity];

    public float Value
    {
        // Limits apply on reading only: a stored pacing of 12 comes back as 8.
        get => Maths.Clamp(Preferences.GetFloat(Key, Default), Min, Max);
        set => Preferences.SetFloat(Key, value);
    }
}
