namespace Apsis.Engine.Controls;

/// <summary>Fluent calls that place and size a control. Lengths are canvas units.</summary>
public static class LayoutKit
{
    extension<T>(T control) where T : Control
    {
        /// <summary>Anchors the control, this far in from the anchor's edges.</summary>
        public T At(Anchor anchor, float x = 0, float y = 0) =>
            control.Ruled(control.Rules with { Anchor = anchor, Offset = new Vector2(x, y) });

        /// <summary>Anchors the control to its parent whatever the parent's flow; it takes no room and may stick out.</summary>
        public T Floating(Anchor anchor, float x = 0, float y = 0) =>
            control.Ruled(control.Rules with { Floating = true }).At(anchor, x, y);

        /// <summary>Keeps an anchored control out of these margins of its parent.</summary>
        public T Margin(float left, float top, float right, float bottom) =>
            control.Ruled(control.Rules with { Margin = new Edges(left, top, right, bottom) });

        /// <summary>Fixes the size; 0 leaves that direction to the contents.</summary>
        public T Sized(float width, float height = 0) => control.Ruled(control.Rules with { Width = width, Height = height });

        public T AtLeast(float width, float height = 0) =>
            control.Ruled(control.Rules with { MinWidth = width, MinHeight = height });

        public T AtMost(float width, float height = 0) =>
            control.Ruled(control.Rules with { MaxWidth = width, MaxHeight = height });

        /// <summary>Takes a share of the room that is left in its row or column.</summary>
        public T Grown(float share = 1) => control.Ruled(control.Rules with { Grow = share });

        public T Padded(float all) => control.Padded(all, all);

        public T Padded(float x, float y) => control.Padded(x, y, x, y);

        public T Padded(float left, float top, float right, float bottom) =>
            control.Ruled(control.Rules with { Padding = new Edges(left, top, right, bottom) });

        public T Spaced(float gap) => control.Ruled(control.Rules with { Gap = gap });

        /// <summary>Where the children sit across the flow: vertically in a row, horizontally in a column.</summary>
        public T Aligned(Align across) => control.Ruled(control.Rules with { Across = across });

        /// <summary>Where the children sit along the flow.</summary>
        public T Justified(Align along) => control.Ruled(control.Rules with { Along = along });

        public T Flowing(Flow flow, int columns = 0) => control.Ruled(control.Rules with { Flow = flow, Columns = columns });

        /// <summary>Layout calls that hold, on top of the others, while the window is taller than wide.</summary>
        public T InPortrait(Action<Control> layout)
        {
            control.AddPortraitRules(layout);
            return control;
        }

        public T Named(string name)
        {
            control.Object.Name = name;
            return control;
        }

        /// <summary>Switches the control's object off.</summary>
        public T Hidden()
        {
            control.On = false;
            return control;
        }

        private T Ruled(LayoutRules rules)
        {
            control.Rules = rules;
            return control;
        }
    }
}
