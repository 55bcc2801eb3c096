/*
 * Checks CreateUICategoryCommand, which runs when CreateUICategorySignal is dispatched with a
 * scene id and fills the grid with that scene's category buttons. The constructor binds signal and
 * command, registers a button template and builds canvas, scroll and grid. xUnit creates a new
 * instance for each test, so world, table and grid start fresh. A test adds rows with Table,
 * dispatches, and then reads the bar or the recorded signals.
 */
using System.Numerics;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.UI.Categories;
using Xunit;

namespace Game.Tests.UI.Categories;

public sealed class CreateUICategoryCommandTests : IDisposable
{
    /// <summary>
    /// Shared by the registered template and the table rows, which must name the same path for a
    /// button to be built.
    /// </summary>
    private const string ButtonPath = "Test/CategoryButton";
    private readonly StudioWorld _world = new();
    private readonly GameData _gameData = new();
    private readonly UiGrid _grid;
    private readonly UiScroll _scroll;

    public CreateUICategoryCommandTests()
    {
        _world.Context.Injection.Bind<GameData>().ToValue(_gameData).NoInject();
        _world.Context.Injection.Bind<CreateUICategorySignal>().ToSingleton();
        _world.Context.Commands.Bind<CreateUICategorySignal>().To<CreateUICategoryCommand>();
        ResourceLibrary.RegisterTemplate(ButtonPath, () =>
        {
            var button = SceneObject.CreateUi("CategoryButton");
            button.Add<UiImage>();
            button.Add<UiButton>();
            return button;
        });
        var canvas = SceneObject.CreateUi("Canvas");
        canvas.Add<UiCanvas>();
        var view = SceneObject.CreateUi("BigCategoryScroll");
        view.Transform.SetParent(canvas.Transform, false);
        _scroll = view.Add<UiScroll>();
        var grid = SceneObject.CreateUi(CreateUICategoryCommand.GridName);
        grid.Transform.SetParent(view.Transform, false);
        _grid = grid.Add<UiGrid>();
        // With one column, n rows need 130n + 10(n − 1) units: 690 for five and 830 for six.
        _grid.CellSize = new Vector2(200, 130);
        _grid.Spacing = new Vector2(0, 10);
        _grid.Constraint = GridConstraint.FixedColumns;
        _grid.ConstraintCount = 1;
        // Set up front, so a null content after a dispatch is the command's doing.
        _scroll.Content = (UiRect)grid.Transform;
    }

    private UiRect Bar => (UiRect)_grid.Transform;

    /// <summary>
    /// Appends rows, so several scenes can share the table. Names count from zero, such as Dress_0.
    /// </summary>
    private void Table(GameSceneID scene, int count, string itemPrefab = "")
    {
        for (var i = 0; i < count; i++)
            _gameData.mSceneUIBigCategoryGroup.Add(new PavoUICategoryData
            {
                targetSceneId = scene,
                categoryName = scene + "_" + i,
                categoryPrefabName = ButtonPath,
                itemPrefabName = itemPrefab,
            });
    }

    /// <summary>
    /// The signal is a singleton, so the instance fetched here is the one the command is bound to.
    /// </summary>
    private void Dispatch(GameSceneID scene) => _world.Get<CreateUICategorySignal>().Dispatch(scene);

    private string[] ButtonNames() => Enumerable.Range(0, Bar.ChildCount).Select(i => Bar.GetChild(i).Object.Name).ToArray();

    [Fact]
    public void Five_categories_get_a_700_unit_bar_that_does_not_scroll()
    {
        Table(GameSceneID.Dress, 5);

        Dispatch(GameSceneID.Dress);

        // Five rows need only 690 units, so the bar is held at 700 and its scrolling is switched
        // off.
        Assert.Equal(700, Bar.Rect.Height, 3);
        Assert.Null(_scroll.Content);
        Assert.Equal(["Dress_0", "Dress_1", "Dress_2", "Dress_3", "Dress_4"], ButtonNames());
    }

    [Fact]
    public void Six_categories_get_an_830_unit_bar_placed_one_and_a_half_heights_down()
    {
        Table(GameSceneID.Nail, 6);

        Dispatch(GameSceneID.Nail);

        Assert.Equal(830, Bar.Rect.Height, 3);
        // The offset is −1.5 × 830 = −1245.
        Assert.Equal(new Vector3(0, -1245, 0), Bar.LocalPosition);
        Assert.Same(Bar, _scroll.Content);
    }

    [Fact]
    public void Dispatching_twice_for_one_scene_leaves_one_set_of_buttons()
    {
        Table(GameSceneID.Spa, 3);
        // Rows of another scene, which must not show up among the Spa buttons.
        Table(GameSceneID.Nail, 2);

        Dispatch(GameSceneID.Spa);
        _world.Host.Step();
        Dispatch(GameSceneID.Spa);
        _world.Host.Step();

        Assert.Equal(["Spa_0", "Spa_1", "Spa_2"], ButtonNames());
    }

    [Theory]
    [InlineData(GameSceneID.MakeUp, "Items/Shadow", true)]
    [InlineData(GameSceneID.MakeUp, "", false)]
    [InlineData(GameSceneID.Spa, "Items/Soap", false)]
    [InlineData(GameSceneID.Nail, "Items/Polish", false)]
    [InlineData(GameSceneID.Dress, "Items/Top", false)]
    public void Only_the_makeup_salon_selects_its_first_category_and_each_button_is_introduced(GameSceneID scene, string itemPrefab, bool selects)
    {
        Table(scene, 2, itemPrefab);
        var selected = StudioWorld.Record(PavoSignals.UICategoryButtonSelectSignal);
        var introduced = StudioWorld.Record(PavoSignals.InitUICategoryButtonSignal);

        Dispatch(scene);

        // One introduction for each category, in table order.
        Assert.Equal(_gameData.mSceneUIBigCategoryGroup, introduced);
        // Selection needs both the makeup scene and an item prefab name; the second row has the
        // scene without the prefab.
        Assert.Equal(selects ? [_gameData.mSceneUIBigCategoryGroup[0]] : [], selected);
    }

    [Fact]
    public void A_scene_with_no_categories_gets_an_empty_700_unit_bar()
    {
        // The table is not empty, so the bar stays bare because the rows are filtered by scene.
        Table(GameSceneID.Spa, 2);

        Dispatch(GameSceneID.MakeUp);

        Assert.Empty(ButtonNames());
        Assert.Equal(700, Bar.Rect.Height, 3);
    }

    public void Dispose() => _world.Dispose();
}
