namespace Shringar.Engine;

public sealed class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public sealed class ButtonClickedEvent : UnityEvent { }

    public ButtonClickedEvent onClick = new();

    public void OnPointerDown(PointerEventData e) { Pressed = true; ApplyTint(); }
    public void OnPointerUp(PointerEventData e) { Pressed = false; ApplyTint(); }

    public void OnPointerClick(PointerEventData e)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        Runtime.Current.Events.currentSelectedGameObject = gameObject;
        onClick.Invoke();
    }

    // The tint only colours the drawn picture; it walks every enclosing canvas group, so a run that draws nothing skips it.
    protected override void LateUpdate()
    {
        if (Runtime.CurrentOrNull is not { DrawsFrames: false }) ApplyTint();
    }
}
