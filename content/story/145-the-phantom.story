@chapter chat=phantom day=1 time_start=23:15:00

phantom: Buh. Ist das jetzt abgeschickt | Boo. Has that sent
phantom: Der Knopf tut nichts. Ich drücke noch ein paarmal. | The button does nothing. I shall press it a few more times.
@flimmerpicture static type=video
@textstatus status_icon=icon-warning-red: Etwas stimmt nicht. Geh zurück zur Liste des Radars! | Something is wrong. Go back to the radar's list!
@specialevent phantom_schockeffekt_dating
phantom: Huch. Waren das alles ich? | Oops. Were all of those me?
* Wo ist die Linse? | Where is the lens?
    phantom: In guten Händen. Sie muss nur noch ein bisschen ruhen. | In good hands. She just needs to rest a little longer.
* relationship=20: Sara weint deinetwegen. | Sara's been crying because of you.
    phantom typing=3 delay_writecancel=2: Ach, das Kind. | Oh, the poor child.
    phantom: Das wollte ich nicht. Es sollte gar keiner merken. | I never wanted that. Nobody was meant to notice.
* @image gull_sleuth type=sticker side=right add_gallery=0
    phantom: Wie niedlich. Ich meine: Fürchte dich. | How sweet. I mean: be afraid.
@opinionpoll poll_phantom behavior=2 countdown=30 value1=1
/ question: Wie geht diese Umfrage wieder weg. Drück du mal | How do I get rid of this poll. You press something
/ answer1: Hilfe | Help
/ answer2: Hier Antwort eingeben | Type answer here
phantom: Am Sonntag bringe ich sie zurück. Gut Ding will Weile haben. | I'll bring her back on Sunday. Good things can't be hurried.
me: Sonntag ist zu spät! Das Seeamt kommt morgen! | Sunday's too late! The inspector comes tomorrow!
@delay wait=2 online_status=0
@textstatus status_icon=icon-offline: Phantom ist offline | Phantom is offline
@tutorial first_change_name_sara

# These two arrive overnight: the next morning uncovers them.
= night_first
phantom hidden=1 time=04:02:00: MORGEN? Ich dachte, die kommen erst zum Kuchen am Sonntag. | TOMORROW? I thought they were only coming for Sunday's cake.
= night_second
phantom hidden=1: Ich habe ein bisschen höher gedreht. Vielleicht reicht es bis zwei. | I have turned it up a little. It may be ready by two.
