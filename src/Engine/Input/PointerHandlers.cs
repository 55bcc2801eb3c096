namespace Engine.Input;

/// <summary>Told when a pointer starts hovering the object or a descendant.</summary>
public interface IPointerEnter { void OnPointerEnter(PointerData e); }

/// <summary>Told when a pointer stops hovering the object and its descendants.</summary>
public interface IPointerExit { void OnPointerExit(PointerData e); }

/// <summary>Told when a pointer is pressed on the object.</summary>
public interface IPointerDown { void OnPointerDown(PointerData e); }

/// <summary>Told when the pointer pressed on the object is released, or the press turned into another object's drag.</summary>
public interface IPointerUp { void OnPointerUp(PointerData e); }

/// <summary>Told when a pointer pressed on the object is released over it without having dragged.</summary>
public interface IPointerClick { void OnPointerClick(PointerData e); }

/// <summary>Told at the press that the object will receive the drag if the pointer moves far enough.</summary>
public interface IDragPrepare { void OnDragPrepare(PointerData e); }

/// <summary>Told when the pointer has moved past the drag threshold.</summary>
public interface IBeginDrag { void OnBeginDrag(PointerData e); }

/// <summary>Told in each later frame of a drag in which the pointer moved.</summary>
public interface IDrag { void OnDrag(PointerData e); }

/// <summary>Told when a drag ends with the release.</summary>
public interface IEndDrag { void OnEndDrag(PointerData e); }

/// <summary>Told when a drag is released over the object.</summary>
public interface IDrop { void OnDrop(PointerData e); }

/// <summary>Told of wheel movement while hovered.</summary>
public interface IScroll { void OnScroll(PointerData e); }

/// <summary>The kinds of pointer events, for triggers that forward them.</summary>
public enum PointerEventKind { Enter, Exit, Down, Up, Click, DragPrepare, BeginDrag, Drag, EndDrag, Drop, Scroll }
