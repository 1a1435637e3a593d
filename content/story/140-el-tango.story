@chapter chat=tango day=1 time_start=23:05:00

tango: Guten Abend. Ihr Profil hat mich a) erreicht und b) entflammt. | Good evening. Your profile has a) reached me and b) set me ablaze.
* relationship=15: Olé. Was macht ein Mann wie Sie freitagmittags? | Olé. What does a man like you do on a Friday lunchtime?
* charactertrait_id=5 charactertrait_value=15: Guten Abend, Herr Bürgermeister. | Good evening, Mr Mayor.
    tango: Woran haben Sie a) das erkannt und b)… oh. | How did you a) know and b)… oh.
@image tango_lesson filename_preview_gallery=tango_lesson
tango: Tangokurs in der Kreisstadt, 12 bis 15 Uhr. Während der Dienstzeit. | Tango class in the county town, noon to 3. During office hours.
* relationship=20 beziehungsstatus_chattypeid=pahl: Sie sollten morgen auf dem Fest tanzen. | You should dance at the festival tomorrow.
    = encouraged
    tango: Das hat noch nie jemand beantragt. | Nobody has ever applied for that before.
* Sie wollten Berta doch loswerden. | But you wanted rid of Berta.
    tango: Ich habe unter diesem Licht schwimmen gelernt. Ich rede nur gern über LED. | I learned to swim under that light. I merely enjoy discussing LEDs.
tango: Ein Hinweis: Nach § 9 muss ich jede beschädigte Linse versiegeln. Jemand hat kürzlich den Aushang studiert. | A hint: under Bylaw 9 I must seal any damaged lens. Somebody has lately been studying the notice.
