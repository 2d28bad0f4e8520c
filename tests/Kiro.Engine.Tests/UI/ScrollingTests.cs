namespace Kiro.Engine.Tests;

public sealed class ScrollingTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly ScrollView view = Ui.Scroller(contentHeight: 3000);
    private int built;

    private float Scrolled => view.Content.AnchoredPosition.Y;

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_drag_scrolls_without_clicking_then_glides_and_springs_back_from_an_end()
    {
        var clicks = 0;
        view.Content.Owner.Child("row").Stretch().Add(new Button(() => clicks++));

        world.Drag(Ui.Middle, Ui.Middle + new Vector2(50, 200));
        world.Run(3);
        Assert.InRange(Scrolled, 300, 800);
        Assert.Equal((0, 0f, Vector2.Zero), (clicks, view.Content.AnchoredPosition.X, view.Velocity));

        world.Drag(Ui.Middle, Ui.Middle - new Vector2(0, 900));
        Assert.True(Scrolled < 0);
        world.Run(2);
        Assert.Equal(0, Scrolled, 0.01);

        world.Click(Ui.Middle);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_wheel_scrolls_only_under_the_pointer_and_stops_dead_at_an_end()
    {
        world.TurnWheel(Vector2.One, -3);
        world.Run(1);
        Assert.Equal(0, Scrolled);

        world.TurnWheel(Ui.Middle, -100);
        for (var i = 0; i < 30; i++)
        {
            Assert.Equal(2000, Scrolled, 0.01);
            world.Step();
        }
    }

    [Fact]
    public void Five_thousand_rows_use_a_screenful_of_objects_wherever_the_list_jumps()
    {
        var list = ListOf(5000);

        foreach (var position in new[] { 1, 0.5f, 0, 0.499f, 0.9f, 0, 1 })
        {
            view.VerticalPosition = position;
            world.Run(1);
            AssertFillsTheView(list);
            Assert.Equal(position == 1, list.ShownRows.Any(row => row.Index == 0));
            Assert.Equal(position == 0, list.ShownRows.Any(row => row.Index == 4999));
        }

        Assert.InRange(built, 1, 16);
    }

    [Fact]
    public void Scrolling_back_over_rows_that_a_jump_skipped_moves_the_rest_only_as_far_as_the_scroll()
    {
        var list = ListOf(5000);
        view.VerticalPosition = 0.5f;
        world.Step();

        for (var i = 0; i < 60; i++)
        {
            var row = list.ShownRows.MinBy(row => row.Index)!.Owner;
            var before = row.Position.Y;
            view.Content.AnchoredPosition -= new Vector2(0, 30);
            world.Step();

            Assert.Equal(before - 30, row.Position.Y, 0.5);
            AssertFillsTheView(list);
        }
    }

    [Fact]
    public void A_list_that_shrinks_keeps_its_place_if_it_can_and_rebinding_keeps_the_row_objects()
    {
        var list = ListOf(5000);
        view.VerticalPosition = 0.5f;
        world.Step();
        var (place, rows) = (Scrolled, list.ShownRows.ToHashSet());

        list.SetCount(4000, scrollToTop: false);
        list.RebindShownRows();
        Assert.Equal(place, Scrolled);
        Assert.True(rows.SetEquals(list.ShownRows));

        list.SetCount(3, scrollToTop: false);
        Assert.Equal([0, 1, 2], list.ShownRows.Select(row => row.Index).Order());

        list.SetCount(0, scrollToTop: true);
        Assert.DoesNotContain(view.Content.Owner.Children, row => row.IsActive);
    }

    /// <summary>Every tenth row is a tall heading, and each row's object is named after the index it is bound to.</summary>
    private RecyclingList ListOf(int count)
    {
        Template Row(string name, float height) => new(name, row =>
        {
            row.Place(0, 0, 600, height);
            built++;
        });

        var list = view.Owner.Add(new RecyclingList(view, Row("heading", 320), Row("item", 120)));
        list.Initialise(count, (rows, index) =>
        {
            var row = rows.NewRow(index % 10 == 0 ? "heading" : "item");
            row.Owner.Name = $"{index}";
            return row;
        });
        return list;
    }

    private void AssertFillsTheView(RecyclingList list)
    {
        var rows = view.Content.Owner.Children.Where(row => row.IsActive).OrderByDescending(row => row.Position.Y).ToArray();
        var boxes = Array.ConvertAll(rows, row => row.Rect.BoundsIn(view.Owner));
        var first = list.ShownRows.Min(row => row.Index);

        Assert.Equal(Enumerable.Range(first, rows.Length).Select(index => $"{index}"), rows.Select(row => row.Name));
        Assert.All(boxes.Zip(boxes.Skip(1)), pair => Assert.Equal(pair.First.Y, pair.Second.Max.Y, 0.5));
        Assert.True(boxes[0].Max.Y > 499 && boxes[^1].Y < -499, "The rows leave a gap at an end of the view.");
    }
}
