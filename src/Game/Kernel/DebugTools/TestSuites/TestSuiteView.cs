using Engine.Core;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.UI.Modals;

namespace Game.Kernel.DebugTools.TestSuites;

// A suite's modal: one row per case under the layout, and a close button.
public class TestSuiteView : BaseModalView, IModalDataReceiver<TestSuite>
{
    public const string TestCaseTemplatePath = "Debug/TestSuites/DebugTest";

    public SceneObject? layout;
    public UiButton? closeButton;

    private TestSuite? _testSuite;
    private bool _rowsBuilt;

    public void SetData(TestSuite data) => _testSuite = data;

    // Built once: the panel builds the rows itself, a modal opening builds them when it completes.
    public void LoadTestCaseViews()
    {
        if (_rowsBuilt || _testSuite == null || layout == null) return;
        var template = ResourceLibrary.Load<Template>(TestCaseTemplatePath);
        if (template == null) return;
        _rowsBuilt = true;
        if (closeButton != null && _appModalView != null) closeButton.OnClick.AddListener(_appModalView.Close);
        foreach (var testCase in _testSuite.tests) AddRow(template, testCase);
    }

    protected override void OnModalOpenComplete()
    {
        base.OnModalOpenComplete();
        LoadTestCaseViews();
    }

    private void AddRow(Template template, TestCase testCase)
    {
        var row = EngineObject.Instantiate(template);
        var transform = row.Transform;
        transform.SetParent(layout!.Transform, keepWorldPose: true);
        transform.LocalEulerAngles = System.Numerics.Vector3.Zero;
        var position = transform.LocalPosition;
        transform.LocalPosition = position with { Z = 0 };
        transform.LocalScale = System.Numerics.Vector3.One;
        var view = row.Get<TestCaseView>();
        if (view == null) return;
        view.SetTestCase(testCase);
        view.ActButton.Alive()?.OnClick.AddListener(view.RunTest);
    }
}
