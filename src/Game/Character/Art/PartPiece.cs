namespace Game.Character.Art;

/// <summary>One mesh of an item: its layers drawn together at <paramref name="Order"/> among the doll's parts.</summary>
public sealed record PartPiece(string Name, int Order, IReadOnlyList<PartLayer> Layers, bool Cloth = false);
