@chapter chat=gesa day=2

gesa: Sara sagt, du willst mir etwas sagen? | Sara says you have something to tell me?
me: Hallo, Phantom. | Hello, Phantom.
@mirrorchattype phantom mirror_chattype_id=gesa
gesa typing=3 delay_writecancel=2: Ich weiß nicht, was du meinst. | I don't know what you mean.
gesa: Buh, mein Spatz. | Boo, my duck.
@image lens_in_oven filename_preview_gallery=lens_in_oven
gesa: Vierzig Jahre hat Hinnerk mir um vier Guten Morgen geblinkt. Ich kenne dieses Licht. | For forty years Hinnerk flashed me good morning at four. I know that light.
gesa: Und am Dienstag war ein Strich darin. Ein Sprung im Glas. | And on Tuesday there was a line in it. A crack in the glass.
gesa: Sara hätte ihn melden müssen, und dann wird versiegelt. Das Kind kann doch nicht lügen. | Sara would have had to report it, and then they seal it up. That child can't tell a lie.
gesa: Also Glasharz, Decke, Lastenrad. Und einen Tag bei 60 Grad, wie Baiser. | So: glass resin, blanket, cargo bike. And a day on a very low heat, like meringue.
* Und „Dieses Telefon gehört jetzt mir“? | And “This phone belongs to me now”?
    gesa: Na, er hat es mir vermacht! Ich wollte nur Bescheid sagen. | Well, he left it to me! I was only letting people know.
* relationship=15: Du hast ihn geliebt. | You loved him.
    gesa: Wir haben gewinkt. Für Norddeutschland ist das sehr viel. | We waved. On this coast, that's a great deal.

? accused ne 3
    gesa: Sie ist wieder heil. Aber die Flut war schneller als mein Mut. | She's whole again. But the tide was quicker than my courage.
    @chapterend a-hundred-lanterns
gesa: Sie ist wieder heil. Was mache ich denn jetzt? | She's whole again. Whatever do I do now?
* relationship=20: Mach die Tür auf. Sara steht davor. Sie wird es verstehen. | Open the door. Sara's outside. She'll understand.
    ~ ending = beam
    gesa: Ich nehme nur schnell das Geschirrtuch vom Kopf. | Let me just take this tea towel off my head.
* charactertrait_id=2 charactertrait_value=20: Melde den Sprung beim Rathaus. Keine Geheimnisse mehr. | Report the crack to the town hall. No more secrets.
    gesa: Du hast ja recht. Auch wenn sie dann versiegelt wird. | You're right, of course. Even if it means they seal her up.
    @chapterend a-hundred-lanterns
