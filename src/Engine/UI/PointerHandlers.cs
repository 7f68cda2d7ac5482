namespace Tolvar.Engine.UI;

/// <summary>Receives the pointer going down on the object or a child.</summary>
public interface IPointerDownHandler { /// <summary>The pointer went down.</summary>
    void OnPointerDown(PointerEventData data); }

/// <summary>Receives the pointer going up after it went down on this object.</summary>
public interface IPointerUpHandler { /// <summary>The pointer went up.</summary>
    void OnPointerUp(PointerEventData data); }

/// <summary>Receives a click: down and up on the same object without a drag in between.</summary>
public interface IPointerClickHandler { /// <summary>The object was clicked.</summary>
    void OnPointerClick(PointerEventData data); }

/// <summary>Receives the pointer coming over the object or a child.</summary>
public interface IPointerEnterHandler { /// <summary>The pointer entered.</summary>
    void OnPointerEnter(PointerEventData data); }

/// <summary>Receives the pointer leaving the object and its children.</summary>
public interface IPointerExitHandler { /// <summary>The pointer left.</summary>
    void OnPointerExit(PointerEventData data); }

/// <summary>Told when a press may become a drag of this object, before the threshold is passed.</summary>
public interface IInitializePotentialDragHandler { /// <summary>A drag of this object may follow.</summary>
    void OnInitializePotentialDrag(PointerEventData data); }

/// <summary>Receives the start of a drag.</summary>
public interface IBeginDragHandler { /// <summary>A drag started.</summary>
    void OnBeginDrag(PointerEventData data); }

/// <summary>Receives every movement of a drag; having it makes the object draggable.</summary>
public interface IDragHandler { /// <summary>The pointer moved during a drag.</summary>
    void OnDrag(PointerEventData data); }

/// <summary>Receives the end of a drag.</summary>
public interface IEndDragHandler { /// <summary>A drag ended.</summary>
    void OnEndDrag(PointerEventData data); }

/// <summary>Receives mouse-wheel movement over the object or a child.</summary>
public interface IScrollHandler { /// <summary>The wheel turned.</summary>
    void OnScroll(PointerEventData data); }
