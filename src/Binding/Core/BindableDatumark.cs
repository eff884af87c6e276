namespace Velmora.DataBinding;

/// <summary>The base of bindable stored data: a plain group of settings that content fills in.</summary>
public abstract class BindableDatumark : BindableObject;
