namespace Apsis;

/// <summary>Lines of explanation that the sharing, store and privacy screens share.</summary>
public static class NoteKit
{
    extension(Control parent)
    {
        /// <summary>A paragraph with an icon before it.</summary>
        public Box AddPoint(string icon, string text)
        {
            Box row = parent.AddRow("Point").Spaced(20).Card();
            row.AddIcon(icon, 38).Color = Theme.Accent;
            row.AddLabel(text).Font(Theme.SmallText).Grown();
            return row;
        }

        /// <summary>Says where shared saves go.</summary>
        public Box AddSharingPlace()
        {
            Box row = parent.AddRow("Sharing place").Spaced(10);
            row.AddIcon(CloudBackend.IsLocal ? "monitor" : "globe", 24).Color = Theme.MutedText;
            row.AddLabel(CloudBackend.IsLocal ? "cloud.local" : "cloud.hosted").Muted().OneLine();
            return row;
        }
    }
}
