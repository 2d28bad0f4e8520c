/*
 * Wraps paired immediate-mode GUI calls in disposable objects. A scope begins its group or changes
 * a setting when it is made, and Dispose calls End once to undo that. The closing calls do not say
 * which group they close, so scopes must be disposed in the reverse order of their creation, as
 * nested using statements do.
 */
namespace Tesk.DADuvurir;

/// <summary>Scopes over the immediate-mode GUI, so that a developer's screen can nest its groups with <c>using</c>.</summary>
public sealed class Layout
{
    /// <summary>Begins something when it is made, and ends it the first time it is disposed.</summary>
    public abstract class Scope : IDisposable
    {
        /// <summary>
        /// Without this guard, a second Dispose would close a group that belongs to an enclosing
        /// scope.
        /// </summary>
        private bool _disposed;

        public void Dispose()
        {
            if (!_disposed)
            {
                // Set before End runs, so an exception there cannot lead to a second attempt.
                _disposed = true;
                End();
            }

            GC.SuppressFinalize(this);
        }

        /// <summary>
        /// Fits the scopes that open a group; a scope that began something else must override it.
        /// </summary>
        protected virtual void End() => GuiLayout.EndGroup();
    }

    public sealed class Horizontal : Scope
    {
        public Horizontal(params GuiOption[] options) => GuiLayout.BeginHorizontal(null, options);

        public Horizontal(GuiStyle style, params GuiOption[] options) => GuiLayout.BeginHorizontal(style, options);
    }

    public sealed class Vertical : Scope
    {
        public Vertical(params GuiOption[] options) => GuiLayout.BeginVertical(null, options);

        public Vertical(GuiStyle style, params GuiOption[] options) => GuiLayout.BeginVertical(style, options);
    }

    public sealed class Area : Scope
    {
        public Area(Rect area) => GuiLayout.BeginArea(area);
    }

    /// <summary>
    /// Flexible space goes in before the content and again after it, which pushes the content to
    /// the middle of the enclosing group.
    /// </summary>
    public sealed class AlignToCenter : Scope
    {
        public AlignToCenter() => GuiLayout.FlexibleSpace();

        protected override void End() => GuiLayout.FlexibleSpace();
    }

    public sealed class SetColor : Scope
    {
        /// <summary>
        /// A field initialiser runs before the constructor's body, so this holds the colour from
        /// before the change.
        /// </summary>
        private readonly Color saved = Gui.Color;

        public SetColor(Color color) => Gui.Color = color;

        protected override void End() => Gui.Color = saved;
    }

    public sealed class GUIEnabled : Scope
    {
        private readonly bool saved = Gui.Enabled;

        /// <summary>
        /// Sets the value outright: true inside a disabled scope enables the controls until this
        /// scope ends.
        /// </summary>
        public GUIEnabled(bool enabled) => Gui.Enabled = enabled;

        protected override void End() => Gui.Enabled = saved;
    }

    /// <summary>Each form writes the new position back to the caller's variable.</summary>
    public sealed class Scroll : Scope
    {
        /// <summary>
        /// Private, so that a scope can only come from ScrollView, which has begun the scroll view
        /// by then.
        /// </summary>
        private Scroll()
        {
        }

        /// <summary>
        /// The shorter forms fill in false and null and pass the position on by reference to the
        /// last form.
        /// </summary>
        public static Scroll ScrollView(ref Vector2 scrollPosition, GuiStyle style) =>
            ScrollView(ref scrollPosition, false, false, null, null, style);

        public static Scroll ScrollView(ref Vector2 scrollPosition, params GuiOption[] options) =>
            ScrollView(ref scrollPosition, false, false, options);

        public static Scroll ScrollView(
            ref Vector2 scrollPosition, bool alwaysShowHorizontal, bool alwaysShowVertical, params GuiOption[] options) =>
            ScrollView(ref scrollPosition, alwaysShowHorizontal, alwaysShowVertical, null, null, options);

        public static Scroll ScrollView(
            ref Vector2 scrollPosition, bool alwaysShowHorizontal, bool alwaysShowVertical,
            GuiStyle? horizontalScrollbar, GuiStyle? verticalScrollbar, params GuiOption[] options) =>
            ScrollView(ref scrollPosition, alwaysShowHorizontal, alwaysShowVertical,
                horizontalScrollbar, verticalScrollbar, null, options);

        public static Scroll ScrollView(
            ref Vector2 scrollPosition, bool alwaysShowHorizontal, bool alwaysShowVertical,
            GuiStyle? horizontalScrollbar, GuiStyle? verticalScrollbar, GuiStyle? background, params GuiOption[] options)
        {
            // The position must be stored and passed in again on the next pass, or the view would
            // not keep its scrolling. The scope is made only after this call returns, so a failed
            // begin is not followed by an EndScroll.
            scrollPosition = GuiLayout.BeginScroll(
                scrollPosition, alwaysShowHorizontal, alwaysShowVertical,
                horizontalScrollbar, verticalScrollbar, background, options);
            return new Scroll();
        }

        protected override void End() => GuiLayout.EndScroll();
    }
}
