/*
 * Holds the texts that name app events and their parameters, for use with
 * FacebookPlatform.LogEvent: an event name goes in as eventName, a parameter name as a key of the
 * info dictionary.
 */
namespace Qmr.Client;

/// <summary>Facebook's standard names for app events and their parameters.</summary>
public static class FBAppEventsConstants
{
    /// <summary>
    /// Facebook recognises its standard events by these exact texts, so a changed value would be
    /// logged as a different event. Constants are also compiled into the assemblies that use them,
    /// which must be rebuilt after a change.
    /// </summary>
    public const string EVENT_NAME_ACTIVATED_APP = "fb_mobile_activate_app";
    public const string EVENT_NAME_DEACTIVATED_APP = "fb_mobile_deactivate_app";
    public const string EVENT_NAME_SESSION_INTERRUPTIONS = "fb_mobile_app_interruptions";
    public const string EVENT_NAME_TIME_BETWEEN_SESSIONS = "fb_mobile_time_between_sessions";
    public const string EVENT_NAME_COMPLETED_REGISTRATION = "fb_mobile_complete_registration";
    /// <summary>
    /// The text does not always follow the constant's name: VIEWED_CONTENT is sent as content_view,
    /// so use the constant and do not derive the text.
    /// </summary>
    public const string EVENT_NAME_VIEWED_CONTENT = "fb_mobile_content_view";
    public const string EVENT_NAME_SEARCHED = "fb_mobile_search";
    public const string EVENT_NAME_RATED = "fb_mobile_rate";
    public const string EVENT_NAME_COMPLETED_TUTORIAL = "fb_mobile_tutorial_completion";
    public const string EVENT_NAME_ADDED_TO_CART = "fb_mobile_add_to_cart";
    public const string EVENT_NAME_ADDED_TO_WISHLIST = "fb_mobile_add_to_wishlist";
    public const string EVENT_NAME_INITIATED_CHECKOUT = "fb_mobile_initiated_checkout";
    public const string EVENT_NAME_ADDED_PAYMENT_INFO = "fb_mobile_add_payment_info";
    public const string EVENT_NAME_ACHIEVED_LEVEL = "fb_mobile_level_achieved";
    public const string EVENT_NAME_UNLOCKED_ACHIEVEMENT = "fb_mobile_achievement_unlocked";
    public const string EVENT_NAME_SPENT_CREDITS = "fb_mobile_spent_credits";
    /// <summary>
    /// Keys for the info dictionary, not event names. Each can occur once per event, since a
    /// dictionary holds a key only once.
    /// </summary>
    public const string EVENT_PARAM_CURRENCY = "fb_currency";
    public const string EVENT_PARAM_REGISTRATION_METHOD = "fb_registration_method";
    public const string EVENT_PARAM_CONTENT_TYPE = "fb_content_type";
    public const string EVENT_PARAM_CONTENT_ID = "fb_content_id";
    public const string EVENT_PARAM_SEARCH_STRING = "fb_search_string";
    public const string EVENT_PARAM_SUCCESS = "fb_success";
    public const string EVENT_PARAM_MAX_RATING_VALUE = "fb_max_rating_value";
    public const string EVENT_PARAM_PAYMENT_INFO_AVAILABLE = "fb_payment_info_available";
    public const string EVENT_PARAM_NUM_ITEMS = "fb_num_items";
    public const string EVENT_PARAM_LEVEL = "fb_level";
    public const string EVENT_PARAM_DESCRIPTION = "fb_description";
    public const string EVENT_PARAM_SOURCE_APPLICATION = "fb_mobile_launch_source";
    /// <summary>
    /// Yes and no are sent as the texts 1 and 0, not as JSON booleans, for parameters such as
    /// EVENT_PARAM_SUCCESS.
    /// </summary>
    public const string EVENT_PARAM_VALUE_YES = "1";
    public const string EVENT_PARAM_VALUE_NO = "0";
}
