/*
 * Names the track's axis and the end where minValue sits.
 */
namespace HouseEscape.Engine;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }
