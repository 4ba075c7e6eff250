namespace Apsis;

/// <summary>One button of the appearance panel.</summary>
/// <param name="Index">What it passes to <see cref="texturespanel.selecteer"/>.</param>
/// <param name="Tick">Shown while the body has the button's feature.</param>
/// <param name="MakePicture">Called when the button is first shown, since most pages never are.</param>
public sealed record LookButton(int Index, Button Button, Picture Picture, Control Tick, Func<Texture> MakePicture);
