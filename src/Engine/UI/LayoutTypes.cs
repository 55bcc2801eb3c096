namespace Engine.UI;

/// <summary>Space kept free inside a layout group's rectangle, in canvas units.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}

/// <summary>The corner a grid places its first cell in.</summary>
public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }

/// <summary>How a grid decides its column count: as many as fit, a fixed number of columns, or a fixed number of rows.</summary>
public enum GridConstraint { Flexible, FixedColumns, FixedRows }

/// <summary>What size a fitter gives its rectangle along one axis.</summary>
public enum FitMode { Unconstrained, MinSize, PreferredSize }
