namespace Apsis.Engine.Controls;
