namespace Apsis.Engine.Controls;

// PENDING(controls): delete this file with the first real type
public static class FirstControl;
