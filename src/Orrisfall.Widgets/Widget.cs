/*
 * Declares a class with an empty body that others derive from.
 */
namespace Orrisfall.Widgets;

public class Widget;
